/*
 * Compares panel positions, steering widgets and the stored preference around a scene load.
 * Preferences are stored before Open so that the load finds them. SetTempOrientation changes only
 * the running scene, while the Apply button and SetOrientation write to PlayerState.Orientation. A
 * reopened scene therefore returns to the stored layout, which reads 1 when none was stored.
 */
using System.Numerics;
using Curbside.Platform.UI;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>The stored layout is applied when the intro hands over, the chooser previews and stores layouts, and it greets the first level ever.</summary>
[Collection("Engine")]
public sealed class LayoutTests : IDisposable
{
    readonly GameplayFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0, 877f, -632f, true)]
    [InlineData(1, 877f, -632f, true)]
    [InlineData(2, 2354f, -2341f, true)]
    [InlineData(3, 877f, -632f, false)]
    public void The_stored_layout_places_the_panels_and_picks_the_steering(int stored, float left, float right, bool wheel)
    {
        // Row 0 writes nothing and so tests the default, which must match layout 1. Layout 3 keeps
        // the panel places of layout 1 and only swaps the wheel for buttons.
        if (stored != 0)
            PlayerState.Orientation.Set(stored);
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        scene.Seconds(1.2f);
        var controls = scene.Controls;
        Assert.Equal(new Vector2(left, 0f), controls.leftpanel!.AnchoredPosition);
        Assert.Equal(new Vector2(right, 0f), controls.rightpanel!.AnchoredPosition);
        Assert.Equal(wheel, controls.steeringwheel!.ActiveSelf);
        Assert.Equal(!wheel, controls.buttons!.ActiveSelf);
        Assert.Equal(!wheel, scene.Binding.Digitialinput);
    }

    [Fact]
    public void A_layout_that_does_not_exist_leaves_the_panels_where_the_scene_put_them()
    {
        PlayerState.Orientation.Set(4);
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        Assert.Equal(new Vector2(877f, 0f), scene.Controls.leftpanel!.AnchoredPosition);
        // An unknown number is still stored as given and still closes the chooser; only the
        // placing of the panels ignores it.
        scene.Run.SetOrientation(4);
        Assert.Equal(4, PlayerState.Orientation.Get());
        Assert.False(scene.Run.SetOrientationPanel!.ActiveSelf);
    }

    [Fact]
    public void The_chooser_opens_by_itself_on_the_first_level_only_and_apply_stores_the_preview()
    {
        scene.Open();
        Assert.True(scene.Run.SetOrientationPanel!.ActiveSelf);
        // The first showing has already been recorded, which keeps the chooser shut on the second
        // load at the end of this test.
        Assert.Equal(1, PlayerState.LayoutChooserShown.Get());

        // The preview scales its own choice to 1.2 and must leave the stored layout at 1 until
        // Apply is clicked.
        scene.Controls.SetTempOrientation(2);
        Assert.Equal(new Vector3(1.2f), scene.Controls.tempOrientation2!.LocalScale);
        Assert.Equal(Vector3.One, scene.Controls.tempOrientation1!.LocalScale);
        Assert.Equal(1, PlayerState.Orientation.Get());
        scene.Find<Curbside.Platform.UI.Widgets.Button>("Apply").Click();
        scene.Seconds(1.2f);
        Assert.Equal(2, PlayerState.Orientation.Get());
        Assert.False(scene.Run.SetOrientationPanel.ActiveSelf);
        Assert.True(scene.Run.currentOrientation2!.ActiveSelf);
        Assert.Equal(new Vector2(2354f, 0f), scene.Controls.leftpanel!.AnchoredPosition);

        scene.Open(skipIntro: false);
        Assert.False(scene.Run.SetOrientationPanel!.ActiveSelf);
    }

    [Fact]
    public void A_previewed_layout_is_forgotten_when_the_level_is_left()
    {
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        scene.Controls.SetTempOrientation(3);
        Assert.True(scene.Binding.Digitialinput);
        // Loads the level again without Apply. Binding looks up the static instance at each use,
        // so the last check sees the state after this load.
        scene.Open();
        Assert.Equal(1, PlayerState.Orientation.Get());
        Assert.False(scene.Binding.Digitialinput);
    }
}
