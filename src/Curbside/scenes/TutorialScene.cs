using Curbside.Controls;
using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Platform.Scenes;
using Curbside.Scenes.Tutorial;

namespace Curbside.Scenes;

/// <summary>Builds the Tutorial scene: the driving scene on the tutorial's own open course, with the instruction panels and the tutorial that walks through them.</summary>
public static class TutorialScene
{
    /// <summary>The level file of the tutorial's course.</summary>
    public const string Course = "tutorial";

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        GameplayScene.Build(scene, Course);
        var steps = TutorialSteps.Build();
        var holder = new GameObject("TutorialManager", active: false);
        var tutorial = holder.AddComponent<TutorialManager>();
        tutorial.Steps = steps.Panels;
        tutorial.relay = GameObject.FindObjectOfType<UserInput>();
        foreach (var back in steps.BackButtons)
            back.Clicked += tutorial.PreviousStep;
        steps.Play.Clicked += tutorial.StartGamePlay;
        // The layout chooser greets a new player at this first drive: the first instruction waits until it is closed.
        var wait = holder.AddComponent<WaitWhileShown>();
        wait.Waiting = steps.Canvas;
        wait.Panel = GameObject.FindObjectOfType<LevelManager>()?.SetOrientationPanel;
        holder.SetActive(true);
    }
}
