using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>The cut-out overlay's demo, stage by stage, and the scene once it is complete.</summary>
internal sealed class OverlayWing : IWing
{
    private static readonly string[] s_stages = ["first", "second-a", "second-b", "third-a", "third-b", "complete"];

    public IEnumerable<Exhibit> Exhibits() => s_stages.Select((stage, taps) => new Exhibit($"overlay-{taps + 1}-{stage}", game =>
    {
        game.Play(0.5);
        for (var i = 0; i < taps; i++)
            game.TapOverlay();

        game.Play(0.5);
    })
    {
        Setup = new HeadlessSetup { Start = world => world.Start("TutorialDemo") },
    });
}
