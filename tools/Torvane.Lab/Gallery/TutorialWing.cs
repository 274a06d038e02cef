/*
 * Makes one exhibit per listed tutorial step, each played from a fresh start up to that step. The
 * number is padded to two digits, so step 2 becomes tutorial-step-02 and names sort in step order.
 */
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class TutorialWing : IWing
{
    /// <summary>The steps that show something on the screen.</summary>
    private static readonly int[] s_shownSteps = [2, 3, 4, 5, 7, 8, 10, 11, 13, 15, 16, 17, 18, 19, 20, 21, 22];

    public IEnumerable<Exhibit> Exhibits() =>
        s_shownSteps.Select(step => new Exhibit($"tutorial-step-{step:00}", game =>
        {
            game.PlayToFirstScreen();
            game.FollowTutorialTo(step);
            // Holds until the step is ready for its tap, then lets it settle.
            game.PlayUntil(() => HeadlessGame.StepAwaitingTap == step);
            game.Play(0.8);
        })
        {
            Setup = new() { SkipsTutorial = false },
        });
}
