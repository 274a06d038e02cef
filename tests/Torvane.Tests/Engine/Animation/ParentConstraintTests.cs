/*
 * Checks that a constrained object follows its source with the offsets applied, also under a
 * mirrored parent, and keeps its pose once the source is destroyed.
 */
using Torvane.Engine.Animation;

namespace Torvane.Tests.Engine.Animation;

public class ParentConstraintTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_mirrored_follower_is_the_mirror_image_and_outlives_its_source(int side)
    {
        using var scene = TestScene.Of($$"""
            children:
              Spinner: { position: [{{3 * side}}, 1], rotation: {{90 * side}} }
              Car:
                scale: [{{side}}, 1]
                rotation: {{20 * side}}
                children: { Blade: { components: { ParentConstraint: { PositionOffset: [2, 0], RotationOffset: 10 } } } }
            """);
        var blade = scene["Car/Blade"];

        blade.Require<ParentConstraint>().AddSource(scene["Spinner"]);
        scene.Frame();
        scene["Spinner"].DestroyNow();
        scene.Frame();

        // For side -1 the offset (2, 0) is mirrored to (-2, 0) and turned by -90 degrees to (0,
        // 2), giving (-3, 3); unmirrored it would give (-3, -1).
        Assert.Equal(0, Vector2.Distance(new Vector2(3 * side, 3), blade.Position), 0.001);
        Assert.Equal(100 * side, blade.Rotation, 0.001);
    }
}
