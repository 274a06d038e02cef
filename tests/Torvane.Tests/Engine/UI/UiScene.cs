/*
 * Wraps a test's YAML in a camera and one canvas, and offers the screen's centre and a tolerant
 * comparison of points.
 */
namespace Torvane.Tests.Engine.UI;

/// <summary>A test scene whose objects stand on one canvas, "Ui", that covers the screen.</summary>
internal static class UiScene
{
    public static Vector2 Middle => new(960, 540);

    public static TestScene Of(string childrenYaml)
    {
        // Later lines of the inserted YAML need six spaces to line up with the first, which the
        // template indents itself.
        var scene = TestScene.Of($$"""
            children:
              Camera: { components: { Camera: { SortingLayers: [UI] } } }
              Ui:
                components: { Canvas: { SortingLayer: UI } }
                children:
                  {{childrenYaml.ReplaceLineEndings("\n      ")}}
            """);
        scene.Frame();
        return scene;
    }

    /// <summary>
    /// A NaN distance fails too, because the comparison is then false.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}");
}
