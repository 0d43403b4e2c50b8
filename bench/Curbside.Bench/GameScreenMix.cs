/*
 * Runs each screen without a window in a runtime and temporary data folder of its own, lets it
 * settle, then builds one draw list and prints the mix of its elements. The data folder, the
 * adverts switch and the front end are static, so the screens have to be measured one after
 * another.
 */
using Curbside.Ads;
using Curbside.Menus;
using Curbside.Platform.App;
using Curbside.Platform.Core;
using Curbside.Platform.Storage;
using Curbside.Platform.UI;
using Curbside.Scenes;
using Curbside.State;

namespace Curbside.Bench;

/// <summary>The mix of elements the game's own screens draw at 1280 × 720, to set beside the benchmark canvas's.</summary>
static class GameScreenMix
{
    const int SettleFrames = 300;

    /// <summary>Prints one line per screen: both menus' main screens, the driving HUD and the widget gallery.</summary>
    public static void Report(string suite)
    {
        Print(suite, "screen menu, main screen", MenuFrontEnd.Screens, runtime => runtime.LoadSceneNow(GameScenes.MainMenuIndex));
        Print(suite, "panel menu, main screen", MenuFrontEnd.Panels, runtime => runtime.LoadSceneNow(GameScenes.MainMenuIndex));
        Print(suite, "driving HUD", MenuFrontEnd.Screens, runtime =>
        {
            // Must come before the load, since the scene reads these keys.
            GameplayDrive.StoreKeys();
            runtime.LoadSceneNow(GameScenes.GameplayIndex);
        });
        Print(suite, "widget gallery", MenuFrontEnd.Screens, runtime => runtime.LoadSceneNow(runtime.SceneList.IndexOf("ui-gallery")));
    }

    /// <summary>
    /// Calls `load` only once the folder, front end and preferences are in place, so the scene
    /// starts from them.
    /// </summary>
    static void Print(string suite, string what, MenuFrontEnd frontEnd, Action<Runtime> load)
    {
        var data = Directory.CreateTempSubdirectory("curbside-ui-mix-");
        Application.Data = new DataFolder(data.FullName);
        AdvertsSetup.TurnedOff = true;
        FrontEnd.Current = frontEnd;
        using (var runtime = new Runtime(GameScenes.Create()))
        {
            // Same size as the draw list built below, so the screen settles in the layout that is
            // counted.
            runtime.Input.SetScreenSize(1280, 720);
            Prefs.SetInt(PrefKeys.First, 1);
            Prefs.SetInt(PrefKeys.Tutorial, 1);
            Prefs.SetInt(PrefKeys.Skip, 1);
            PlayerState.FirstTime.Set(0);
            load(runtime);
            for (var i = 0; i < SettleFrames; i++)
                runtime.Frame(RenderScene.FrameSeconds);
            Console.WriteLine($"{suite}: mix of the {what}: {UiMix.Of(UiSystem.Of(runtime).BuildDrawList(1280, 720))}");
        }
        FrontEnd.Current = MenuFrontEnd.Screens;
        // Deleted only after the using block has disposed the runtime that ran on this folder.
        data.Delete(recursive: true);
    }
}
