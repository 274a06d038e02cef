/*
 * Fails with one line for each problem that TorvaneGame.ContentProblems reports while an empty
 * test scene is up.
 */
using Torvane.Game;

namespace Torvane.Tests.Engine.Content;

public class ShippedContentTests
{
    [Fact]
    public void Every_content_file_can_be_read()
    {
        using var scene = TestScene.Empty();
        var problems = TorvaneGame.ContentProblems();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
