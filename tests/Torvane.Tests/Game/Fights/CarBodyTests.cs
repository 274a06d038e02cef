/*
 * Drives pairs of car bodies into each other, without gadgets, and checks that they stay level and
 * stop nose to nose. Push stages one pair, lets it settle, then tracks the worst tilt and rise
 * over the pushing frames, so a brief jump counts as much as a lasting one.
 */
using Torvane.Game.GameData.Catalog;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights;

public sealed class CarBodyTests : IDisposable
{
    private const int FramesToSettle = 45;
    private const int FramesOfPushing = 360;
    private const float MostTilt = 10;
    private const float MostRise = 0.2f;
    private const float LeastNoseToNose = 3;
    private const float MostNoseToNose = 4;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Any_two_bodies_meet_and_push_without_climbing_sinking_or_tipping()
    {
        var bodies = Cars.AllParts.OfType<BodySO>().Select(body => body.AssetName).ToList();

        // Skipping by index keeps a body's pairing with itself but drops mirrored pairs: A, B and
        // C give AA, AB, AC, BB, BC and CC.
        var pairs = bodies.SelectMany((ally, index) => bodies.Skip(index).Select(enemy => (ally, enemy)));

        Assert.All(pairs, pair => Push(pair.ally, pair.enemy));
    }

    private void Push(string ally, string enemy)
    {
        m_game.StageFight(Cars.Build(ally), Cars.Build(enemy));
        m_game.Frames(FramesToSettle);
        var (left, right) = (m_game.Ally.Owner, m_game.Enemy.Owner);
        // The left car's settled height is the reference for both, so the right one must also ride
        // within MostRise of it.
        var rideHeight = left.Position.Y;
        float tilt = 0, rise = 0;

        for (var frame = 0; frame < FramesOfPushing; frame++)
        {
            m_game.Frames(1);
            tilt = Math.Max(tilt, Math.Max(Math.Abs(left.Rotation), Math.Abs(right.Rotation)));
            rise = Math.Max(rise, Math.Max(Math.Abs(left.Position.Y - rideHeight), Math.Abs(right.Position.Y - rideHeight)));
        }

        Assert.InRange(tilt, 0, MostTilt);
        Assert.InRange(rise, 0, MostRise);
        Assert.InRange(right.Position.X - left.Position.X, LeastNoseToNose, MostNoseToNose);
    }
}
