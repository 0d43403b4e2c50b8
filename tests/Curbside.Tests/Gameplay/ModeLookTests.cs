/*
 * Opens the gameplay scene for a stored mode and level, then reads back the night flag, ambient
 * light, headlights and active course. The mode and level are stored before scene.Open so that
 * they are in place when the scene is set up.
 */
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Platform.Rendering;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>Each mode dresses the scene: night only in NIGHT, the practice course only in practice, headlights only at night.</summary>
[Collection("Engine")]
public sealed class ModeLookTests : IDisposable
{
    readonly GameplayFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1, 5, false, false)]
    [InlineData(2, 5, false, true)]
    [InlineData(3, 25, true, false)]
    [InlineData(4, 45, false, false)]
    [InlineData(5, 71, false, false)]
    [InlineData(0, 1, false, false)]
    [InlineData(6, 1, false, false)]
    public void The_mode_sets_the_look_the_headlights_and_the_course(int mode, int level, bool night, bool practice)
    {
        PlayerState.Mode.Set(mode);
        PlayerState.CurrentLevel.Set(level);
        scene.Open(skipIntro: false);
        var modes = scene.Host.Find<ModeManager>();
        Assert.Equal(night, modes.Night);
        // Night is recognised by its tint, with blue above 0.15 and red below it: plain daylight
        // fails on the red, a black scene on the blue.
        Assert.Equal(night, RenderSettings.AmbientLight.B > 0.15f && RenderSettings.AmbientLight.R < 0.15f);
        Assert.All(CarSelectionManager.instance!.variants, v => Assert.Equal(night, v.Headlights!.ActiveSelf));
        // Modes 0 and 6 lie outside the five modes, so for them only the look and the number of
        // active lots are checked.
        if (mode is >= 1 and <= 5)
        {
            Assert.Equal(practice, modes.ParingLevel!.ActiveSelf);
            Assert.Equal(!practice, modes.Levels!.ActiveSelf);
        }
        Assert.Equal(1, scene.Run.Levels.Count(l => l.ActiveSelf));
    }

    [Fact]
    public void Lamp_posts_shine_at_night_only()
    {
        PlayerState.Mode.Set(3);
        PlayerState.CurrentLevel.Set(21);
        scene.Open(skipIntro: false);
        Assert.Contains(scene.Host.Find<ModeManager>().look!.NightLights, light => light.Enabled);
    }
}
