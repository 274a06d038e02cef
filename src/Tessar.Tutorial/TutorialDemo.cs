using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Tessar.Tutorial;

/// <summary>The demo scene's own objects: a button that starts the demo again, objects in the world, and a backdrop.</summary>
public sealed class TutorialDemo : Component
{
    [Wired] private Button repeatButton = null!;

    /// <summary>The objects of the world that the third stage lights up; they are hidden until then.</summary>
    [Wired] private List<SceneObject> cubesTransforms = [];

    /// <summary>Hidden during the third stage, so that the objects of the world show.</summary>
    [Wired] private SceneObject background = null!;

    /// <summary>Looked up afresh at each request.</summary>
    public static TutorialDemo? Instance => Scene.Find<TutorialDemo>();

    /// <summary>Forgets the stage reached and loads the scene again, which starts at the first stage.</summary>
    public void RepeatTutorial()
    {
        TutorialSceneManager.CurrentStage = TutorialSceneManager.ETutorialStage.NotStarted;
        Scene.Load(Scene.ActiveIndex);
    }

    public void SetupBackground(bool isActive) => background.Active = isActive;

    /// <summary>Shows the objects of the world, and returns them.</summary>
    public IReadOnlyList<SceneObject> GetCubes()
    {
        foreach (var cube in cubesTransforms)
            cube.Active = true;

        return cubesTransforms;
    }

    protected override void OnFirstFrame() => repeatButton.Clicked += RepeatTutorial;
}
