using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;

namespace Curbside.Garage.Avatars;

/// <summary>
/// An avatar picture: a disc with a face, hair, eyes and a smile, each part a circle or a rounded box placed at a
/// fixed share of the picture, so it draws the same at any size. <see cref="Show"/> gives it one of the looks.
/// </summary>
public sealed class AvatarView : Component
{
    static readonly Color EyeColor = new(0.12f, 0.10f, 0.10f);
    static readonly Color MouthColor = new(0.62f, 0.20f, 0.22f);

    Image backdrop = null!;
    Image hairBack = null!;
    Image face = null!;
    Image hairTop = null!;
    Image bun = null!;
    Image beard = null!;
    Image[] eyes = null!;
    Image mouth = null!;

    /// <summary>The look on show, or null before the first.</summary>
    public AvatarLook? Look { get; private set; }

    /// <summary>A picture <paramref name="side"/> canvas units square, showing <paramref name="look"/>.</summary>
    public static AvatarView Create(string name, float side, AvatarLook look)
    {
        var box = UiFactory.Box(name, null, new Vector2(side));
        var view = box.GameObject.AddComponent<AvatarView>();
        view.Build(side);
        view.Show(look);
        return view;
    }

    /// <summary>Draws <paramref name="look"/>.</summary>
    public void Show(AvatarLook look)
    {
        Look = look;
        backdrop.Color = look.Backdrop;
        face.Color = look.Skin;
        hairBack.Color = hairTop.Color = bun.Color = beard.Color = look.Hair;
        hairBack.GameObject.SetActive(look.Style == HairStyle.Long);
        bun.GameObject.SetActive(look.Style == HairStyle.Bun);
        beard.GameObject.SetActive(look.Beard);
        var crop = look.Style == HairStyle.Crop;
        Place(hairTop.Rect(), 0.27f, crop ? 0.58f : 0.62f, 0.73f, crop ? 0.86f : 0.82f);
    }

    void Build(float side)
    {
        backdrop = Part("Backdrop", UiSprite.Circle, 0f, 0f, 1f, 1f, side);
        hairBack = Part("Hair behind", UiSprite.RoundedPanel, 0.22f, 0.14f, 0.78f, 0.80f, side, 0.22f);
        face = Part("Face", UiSprite.Circle, 0.28f, 0.24f, 0.72f, 0.76f, side);
        beard = Part("Beard", UiSprite.RoundedPanel, 0.31f, 0.22f, 0.69f, 0.40f, side, 0.09f);
        hairTop = Part("Hair", UiSprite.RoundedPanel, 0.27f, 0.62f, 0.73f, 0.82f, side, 0.10f);
        bun = Part("Bun", UiSprite.Circle, 0.40f, 0.76f, 0.60f, 0.94f, side);
        eyes =
        [
            Part("Left eye", UiSprite.Circle, 0.38f, 0.48f, 0.44f, 0.54f, side),
            Part("Right eye", UiSprite.Circle, 0.56f, 0.48f, 0.62f, 0.54f, side),
        ];
        foreach (var eye in eyes)
            eye.Color = EyeColor;
        mouth = Part("Smile", UiSprite.RoundedPanel, 0.43f, 0.34f, 0.57f, 0.38f, side, 0.02f);
        mouth.Color = MouthColor;
    }

    /// <summary>A part spanning the share (left, bottom) to (right, top) of the picture.</summary>
    Image Part(string name, UiSprite sprite, float left, float bottom, float right, float top, float side, float radius = 0f)
    {
        var part = UiFactory.Image(name, this, sprite, Color.White, Vector2.Zero);
        part.CornerRadius = radius * side;
        part.RaycastTarget = false;
        Place(part.Rect(), left, bottom, right, top);
        return part;
    }

    static void Place(RectTransform rect, float left, float bottom, float right, float top)
    {
        rect.SetAnchors(new Vector2(left, bottom), new Vector2(right, top));
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
