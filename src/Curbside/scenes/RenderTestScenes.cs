using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;

namespace Curbside.Scenes;

/// <summary>
/// Small fixed scenes the window tests take screenshots of: a coloured box in the centre, a mirror that looks behind,
/// and interface boxes and labels drawn over one another.
/// </summary>
public static class RenderTestScenes
{
    /// <summary>Name of the box scene.</summary>
    public const string Box = "test-box";

    /// <summary>Name of the mirror scene.</summary>
    public const string Mirror = "test-mirror";

    /// <summary>Name of the interface order scene.</summary>
    public const string UiOrder = "test-ui-order";

    /// <summary>Where the order scene's three pairs stand, in canvas units from the centre of its 1920 × 1080 canvas.</summary>
    public static readonly Vector2[] UiOrderPlaces = [new(-500f, 0f), new(0f, 0f), new(500f, 0f)];

    /// <summary>A red box on a grey floor in the middle of the view, lit by a sun with shadows, and on its left one of the same red lit at its corners.</summary>
    public static void BuildBox(Scene scene)
    {
        RenderSettings.AmbientLight = new Color(0.45f, 0.45f, 0.5f);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = new Color(0.2f, 0.2f, 0.25f);
        camera.Transform.LocalPosition = new Vector3(0f, 3f, -6f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        sun.Transform.LocalEulerAngles = new Vector3(60f, 30f, 0f);
        var floor = Primitives.CreateObject(PrimitiveType.Plane, "Floor", new Material("Floor", new Color(0.6f, 0.6f, 0.6f)));
        floor.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        var box = Primitives.CreateObject(PrimitiveType.Cube, "Box", new Material("Red", new Color(0.9f, 0.1f, 0.1f)));
        box.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var marker = Primitives.CreateObject(PrimitiveType.Sphere, "Right Marker", new Material("Blue", new Color(0.1f, 0.2f, 0.9f)));
        marker.Transform.LocalPosition = new Vector3(2.5f, 0.5f, 0f);
        var plain = Primitives.CreateObject(PrimitiveType.Cube, "Vertex-Lit Box", new Material("Vertex-Lit Red", new Color(0.9f, 0.1f, 0.1f)) { Shader = MaterialShader.VertexLit });
        plain.Transform.LocalPosition = new Vector3(-2.5f, 0.5f, 0f);
    }

    /// <summary>
    /// A camera looking at a blue wall ahead, with a mirror camera that looks back at a red wall (a green post stands
    /// before it on the right, +X) and fills the window's top-left quarter with its texture. The mirror's screen is the
    /// camera's surround, and its sight leaves out the window's left quarter: there only the screen shows. A third
    /// camera, drawn over the others into the window's bottom-left corner, looks back at the red wall too.
    /// </summary>
    public static void BuildMirror(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearColor = new Color(0.1f, 0.1f, 0.1f);
        camera.FieldOfView = 60f;
        camera.SurroundMask = 1 << ShowcaseScene.OverlayLayer;
        camera.SightArea = new ViewportRect(0.25f, 0f, 0.75f, 1f);
        Wall("Ahead", new Vector3(0f, 0f, 8f), new Color(0.1f, 0.2f, 0.95f));
        Wall("Behind", new Vector3(0f, 0f, -8f), new Color(0.95f, 0.1f, 0.1f));
        var post = Primitives.CreateObject(PrimitiveType.Cube, "Post Behind Right", new Material("Green", new Color(0.1f, 0.9f, 0.2f)) { Shader = MaterialShader.Unlit });
        post.Transform.LocalPosition = new Vector3(4f, 0f, -7f);
        post.Transform.LocalScale = new Vector3(2.5f, 20f, 0.5f);
        var texture = new RenderTexture(256, 144, "Mirror");
        var mirror = new GameObject("Mirror Camera").AddComponent<Camera>();
        mirror.TargetTexture = texture;
        mirror.MirrorImage = true;
        mirror.ClearColor = Color.Black;
        mirror.CullingMask = ~(1 << ShowcaseScene.OverlayLayer);
        mirror.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var screen = new GameObject("Mirror Screen") { Layer = ShowcaseScene.OverlayLayer }.AddComponent<MeshRenderer>();
        screen.Mesh = Primitives.CreateQuad(1f, 1f);
        screen.SharedMaterial = new Material("Mirror") { MainTexture = texture, Shader = MaterialShader.Unlit };
        screen.Transform.SetParent(camera.Transform, false);
        var tan = MathF.Tan(Maths.Radians(30f));
        var height = 2f * tan;
        var width = height * 16f / 9f;
        screen.Transform.LocalPosition = new Vector3(-width / 4f, height / 4f, 1f);
        screen.Transform.LocalScale = new Vector3(width / 2f, height / 2f, 1f);
        var corner = new GameObject("Corner Camera").AddComponent<Camera>();
        corner.Viewport = CornerArea;
        corner.Depth = 1f;
        corner.ClearColor = Color.Black;
        corner.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
    }

    /// <summary>The part of the window the mirror scene's corner camera draws into.</summary>
    public static readonly ViewportRect CornerArea = new(0f, 0.75f, 0.25f, 0.25f);

    /// <summary>
    /// On grey, three white labels: a small black box is drawn after the first and a large black box after the second,
    /// so both must hide them; the third is drawn after its dark blue box and must show over it.
    /// </summary>
    public static void BuildUiOrder(Scene scene)
    {
        var canvas = UiFactory.Canvas("Order");
        UiFactory.Image("Background", canvas, UiSprite.Rectangle, new Color(0.5f, 0.5f, 0.5f), Vector2.Zero).Rect().Stretch();
        Label(canvas, UiOrderPlaces[0]);
        Block(canvas, UiOrderPlaces[0], new Vector2(80f, 80f), Color.Black);
        Label(canvas, UiOrderPlaces[1]);
        Block(canvas, UiOrderPlaces[1], new Vector2(420f, 200f), Color.Black);
        Block(canvas, UiOrderPlaces[2], new Vector2(420f, 200f), new Color(0.05f, 0.05f, 0.3f));
        Label(canvas, UiOrderPlaces[2]);
    }

    static void Label(Canvas canvas, Vector2 place)
    {
        var label = UiFactory.Label("Label", canvas, "MMMM", 140f, new Vector2(400f, 180f));
        label.Color = Color.White;
        label.Rect().AnchoredPosition = place;
    }

    static void Block(Canvas canvas, Vector2 place, Vector2 size, Color color)
        => UiFactory.Image("Block", canvas, UiSprite.Rectangle, color, size).Rect().AnchoredPosition = place;

    static void Wall(string name, Vector3 position, Color color)
    {
        var wall = Primitives.CreateObject(PrimitiveType.Cube, name, new Material(name, color) { Shader = MaterialShader.Unlit });
        wall.Transform.LocalPosition = position;
        wall.Transform.LocalScale = new Vector3(40f, 40f, 0.5f);
    }
}
