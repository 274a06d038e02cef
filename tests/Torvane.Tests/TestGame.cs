using Torvane.Harness;

namespace Torvane.Tests;

/// <summary>A headless game for one test, which fails if it logs an error that the test does not take.</summary>
public class TestGame(HeadlessSetup setup) : HeadlessGame(setup)
{
    /// <summary>The real game, just launched on an empty data folder.</summary>
    public static TestGame Launched(HeadlessSetup? setup = null)
    {
        var game = new TestGame(setup ?? new HeadlessSetup());
        game.Launch();
        return game;
    }

    /// <summary>The real game of a new player, past the splash and the privacy notice.</summary>
    public static TestGame AtFirstScreen(HeadlessSetup? setup = null)
    {
        var game = Launched(setup);
        game.PlayToFirstScreen();
        return game;
    }

    /// <summary>Asserts that exactly one error containing the text was logged, and excuses it.</summary>
    public void TakeError(string text) => Errors.Remove(Assert.Single(Errors, error => error.Contains(text)));

    /// <summary>Asserts that an error containing the text was logged, and excuses every one, however many saves it took.</summary>
    public void TakeErrors(string text) => Assert.NotEqual(0, Errors.RemoveAll(error => error.Contains(text)));

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, $"The game logged errors:\n{string.Join("\n", Errors.Take(5))}");
    }
}
