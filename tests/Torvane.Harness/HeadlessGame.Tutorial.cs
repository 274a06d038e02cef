using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;

namespace Torvane.Harness;

// Following the tutorial as a player does: tapping only what it shows.
public partial class HeadlessGame
{
    public static TutorialManager Tutorial => TutorialManager.Instance;

    public static bool TutorialCompleted => MainManager.Instance.MainTutorialCompleted();

    /// <summary>The step being shown, once it waits for a tap; null while there is none.</summary>
    public static int? StepAwaitingTap => WhereToTap() is null ? null : Tutorial.CurrentShownStepId;

    /// <summary>Plays until the tutorial asks for a tap, and taps where it says. False when the tutorial is over.</summary>
    public bool FollowTutorial(double timeoutSeconds = 90)
    {
        PlayUntil(() => TutorialCompleted || WhereToTap() is not null, timeoutSeconds, "a tutorial step to tap");
        if (WhereToTap() is not { } target)
            return false;

        Tap(target);
        Frame();
        return true;
    }

    /// <summary>Follows the tutorial until this step is shown, or waits for its delay.</summary>
    public void FollowTutorialTo(int step, double timeoutSeconds = 300)
    {
        for (var waited = 0.0; Tutorial.CurrentShownStepId != step; waited += FrameSeconds)
        {
            if (waited > timeoutSeconds || TutorialCompleted)
                throw new TimeoutException($"The tutorial never showed step {step}.");

            if (WhereToTap() is { } target)
                Tap(target);

            Frame();
        }
    }

    /// <summary>Follows the tutorial to its end; the number of taps it took.</summary>
    public int FinishTutorial(int mostTaps = 400)
    {
        var taps = 0;
        while (taps < mostTaps && FollowTutorial())
            taps++;

        return taps;
    }

    /// <summary>Marks every step of every patch done, in the main profile as loaded at this launch.</summary>
    private static void FinishTutorialSteps()
    {
        if (MyProfile.GetProfile(ProfileType.Everbout) is not { } profile)
            return;

        foreach (var patch in Assets.LoadAll<TutorialPatchSO>(TutorialPatchSO.Folder))
            profile.Data.TutorialProfileData.ClearPatchStatus(patch, true);
    }

    /// <summary>The hole to tap, or the shadow when anywhere will do; null when no step takes a tap now.</summary>
    private static SceneObject? WhereToTap()
    {
        if (TutorialManager.TryInstance is not { } tutorial || tutorial.CurrentShownStepId < 0)
            return null;

        var window = tutorial.TutorialWindow;
        if (!window.Owner.IsActiveInScene || window.IsBlocked || !window.ShadowPanel.Owner.IsActiveInScene)
            return null;

        if (window.InputType == TutorialWindowAlt.EInputType.TapAnywhere)
            return window.ShadowPanel.Owner.Get<Torvane.Game.UI.ClickDetector>() is null ? null : window.ShadowPanel.Owner;

        return window.CreatedHighlights.FirstOrDefault(highlight => highlight.Touchable).ObjectOfHighlight is { } hole
            && hole.IsAlive() && hole.IsActiveInScene ? hole : null;
    }
}
