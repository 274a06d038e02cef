/*
 * Runs a tap-through tutorial as a chain of callbacks. On the first frame it reads the stored
 * stage, creates the window and enters the chain at that stage, or destroys its own object if the
 * tutorial is complete. A stage method stores its progress, tells the window which areas to light
 * and hands it the next stage method, which runs on the player's tap. The window drops the
 * previous callback when it takes a new one, so a stage cannot be advanced twice. The last link
 * records completion and destroys both the window and this object.
 */
using System.Drawing;
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;

namespace Tessar.Tutorial;

/// <summary>The demo's three stages, one after another as the player taps; the preferences keep the stage reached.</summary>
public sealed class TutorialSceneManager : Component
{
    public const string StageKey = "TutorialStage";

    private static readonly PerRun<bool> s_isSceneRaycast = new();

    /// <summary>The interface button that the second and third stages light up.</summary>
    private static readonly RectangleF s_buttonArea = new(427, 338, 350, 200);

    /// <summary>The area around an object of the world, on the reference canvas.</summary>
    private static readonly Vector2 s_objectArea = new(300, 300);

    /// <summary>The window's template.</summary>
    [Wired] private SceneObject? tutorialWindowPrefab;

    /// <summary>
    /// Null until the first frame, and still null afterwards if the window could not be created.
    /// </summary>
    private TutorialWindow? tutorialWindow;

    /// <summary>
    /// The numbers are what the preferences hold, so renumbering a member changes the meaning of
    /// progress already saved.
    /// </summary>
    public enum ETutorialStage
    {
        NotStarted = 0,
        First = 1,
        Second = 2,
        Third = 3,
        Complete = 999,
    }

    /// <summary>Stored under <see cref="StageKey"/>; not started when nothing is stored.</summary>
    public static ETutorialStage CurrentStage
    {
        // The cast accepts any integer: a stored 7 comes back as an unnamed stage and reaches the
        // default case of OnFirstFrame.
        get => (ETutorialStage)Platform.Preferences.GetInt(StageKey);
        set => Platform.Preferences.SetInt(StageKey, (int)value);
    }

    public static bool IsTutorialComplete => CurrentStage == ETutorialStage.Complete;

    /// <summary>False while a stage is shown, true once the demo is complete. Nothing reads it yet.</summary>
    public static bool IsSceneRaycast
    {
        get => s_isSceneRaycast.Value;
        private set => s_isSceneRaycast.Value = value;
    }

    private TutorialWindow Window =>
        tutorialWindow ?? throw new InvalidOperationException("The demo has no tutorial window.");

    private static TutorialDemo Demo => TutorialDemo.Instance ?? throw new InvalidOperationException("The scene has no TutorialDemo.");

    public void FirstStage()
    {
        ShowStage(ETutorialStage.First);
        // SetArea blanks the text, so SetupText has to follow it. The rect is centred: on a 2400
        // by 1350 canvas it spans 500 to 1900 across and 425 to 925 up.
        Window.SetArea(
            [new RectangleF(0, 0, 1400, 500)], tapOnArea: false, showFinger: false, SecondStage_A, EAnchorType.Center);
        Window.SetupText("Это первый этап тестового обучения - нажми на экран", ETextPositionType.MidCenter, animated: true);
    }

    public void SecondStage_A()
    {
        ShowStage(ETutorialStage.Second);
        // Stretched, a width of -440 leaves 220 units dark on either side. In a mask of 480
        // texels, at 5 units each, the clear part runs from 44 to 436.
        Window.SetArea(
            [new RectangleF(0, 50, -440, 685)], tapOnArea: false, showFinger: false, SecondStage_B, EAnchorType.CenterStretch);
        Window.SetupText(
            "Теперь подсвечиваем центральную область экрана - нажми на экран", ETextPositionType.MidBottom, animated: true);
    }

    public void SecondStage_B()
    {
        // Null keeps Second stored, so a restart during this half begins again at SecondStage_A.
        ShowStage(stage: null);
        // Here only a tap on the lit frame moves on; the other stages accept one anywhere on the
        // screen.
        Window.SetArea([s_buttonArea], tapOnArea: true, showFinger: true, ThirdStage_A, EAnchorType.LeftDown);
        Window.SetupText("Нажми на выделенную область", ETextPositionType.MidBottom, animated: true);
    }

    public void ThirdStage_A()
    {
        ShowStage(ETutorialStage.Third);
        Demo.SetupBackground(false);
        // The points are taken once, so the lit areas do not follow an object that moves
        // afterwards.
        List<Vector2> points = [.. Demo.GetCubes().Select(ScreenPoint)];
        // Sizes are matched to points by index, hence one size for each point.
        Window.SetAreaForWorldObjects(points, [.. points.Select(_ => s_objectArea)], ThirdStage_B, EAnchorType.LeftDown);
        Window.SetupText(" A теперь подсветим объекты в игре - нажми на экран", ETextPositionType.MidBottom, animated: true);
    }

    public void ThirdStage_B()
    {
        ShowStage(stage: null);
        Demo.SetupBackground(false);
        // These rects mix units: the position is a screen point, which the window converts, while
        // the size is already in canvas units.
        List<RectangleF> screenRects =
        [
            .. Demo.GetCubes().Select(ScreenPoint).Select(point => new RectangleF(point.X, point.Y, s_objectArea.X, s_objectArea.Y)),
        ];
        Window.SetAreaForWorldAndUiObjects([s_buttonArea], screenRects, Complete, EAnchorType.LeftDown);
        Window.SetupText(
            " A теперь подсветим объекты в игре и кнопку на экране - нажми на экран", ETextPositionType.MidBottom, animated: true);
    }

    public void Complete()
    {
        CurrentStage = ETutorialStage.Complete;
        IsSceneRaycast = true;
        // Complete is public, so it can run when no window exists.
        if (tutorialWindow.IsAlive())
            tutorialWindow.Owner.Destroy();

        Owner.Destroy();
    }

    protected override void OnFirstFrame()
    {
        var stage = CurrentStage;
        if (stage == ETutorialStage.Complete)
        {
            Owner.Destroy();
            return;
        }

        tutorialWindow = CreateWindow();
        // The stored stage is untouched here, so the next start tries the same stage again.
        if (tutorialWindow is null)
            return;

        switch (stage)
        {
            case ETutorialStage.NotStarted:
                CurrentStage = ETutorialStage.First;
                FirstStage();
                break;
            case ETutorialStage.First:
                FirstStage();
                break;
            case ETutorialStage.Second:
                SecondStage_A();
                break;
            case ETutorialStage.Third:
                ThirdStage_A();
                break;
            default:
                // Stored first, so that the next start shows nothing.
                CurrentStage = ETutorialStage.Complete;
                throw new ArgumentOutOfRangeException(nameof(stage), stage, "There is no such tutorial stage.");
        }
    }

    /// <summary>Where the main camera, the one that shows the world's default sorting layer, sees an object.</summary>
    private static Vector2 ScreenPoint(SceneObject worldObject)
    {
        var mainCamera = Camera.Of(default) ?? throw new InvalidOperationException("No camera shows the world.");
        return mainCamera.WorldToScreen(worldObject.Position);
    }

    /// <summary>
    /// Records progress only; the caller lights the areas. Null leaves the stored stage as it was.
    /// </summary>
    private void ShowStage(ETutorialStage? stage)
    {
        if (stage is { } reached)
            CurrentStage = reached;

        IsSceneRaycast = false;
    }

    private TutorialWindow? CreateWindow()
    {
        if (tutorialWindowPrefab is null)
        {
            Log.Error("Can not find tutorial window prefab");
            return null;
        }

        var window = tutorialWindowPrefab.Instantiate().Get<TutorialWindow>();
        if (window is null)
            Log.Error("Can not instantiated tutorial window class");

        return window;
    }
}
