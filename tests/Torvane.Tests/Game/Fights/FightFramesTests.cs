using Torvane.Game.Fights;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights;

/// <summary>A fight is decided by its cars alone: not by how long the frames it is played in are.</summary>
public sealed class FightFramesTests
{
    private const double FightSecondsBeforeCrash = 3;
    private const string CloseFight = "saw, circular saw and harpoon against laser, circular saw and rockets";

    /// <summary>Each pair has parts whose timing once followed the frames: gadgets, beams, blades, ropes and arms.</summary>
    private static readonly Dictionary<string, Func<(Preset Left, Preset Right)>> s_pairs = new()
    {
        ["nitro and shotgun against fork-lift and minigun"] = () => (
            Cars.Build("Fridge", ("Top", "ShotGun"), ("Front", "Minigun"), ("Rear", "Nitro")),
            Cars.Build("Wedge", ("Front", "Forklift"), ("Top", "Minigun"), ("Rear", "Nitro"))),
        [CloseFight] = () => (
            Cars.Build("Fridge", ("Front", "Saw"), ("Top", "Circular"), ("Rear", "Harpoon")),
            Cars.Build("Bus", ("Front", "Laser"), ("TopFront", "Circular"), ("TopRear", "RocketLauncher"))),
        ["drill and rockets against jackhammer and pulse"] = () => (
            Cars.Build("Boiler", ("Front", "Drill"), ("Top", "DoubleRocket")),
            Cars.Build("Beetle", ("Front", "JackHammer"), ("Top", "Laser"), ("Rear", "Pulse"))),
    };

    private static readonly Dictionary<string, Func<Func<double>>> s_frames = new()
    {
        ["30 a second"] = () => () => 1.0 / 30,
        ["144 a second"] = () => () => 1.0 / 144,
        ["capped at 60 on a 144 Hz screen"] = () => Alternating(2.0 / 144, 3.0 / 144),
        ["a 0.3 s hitch every 20 frames"] = () => Hitches(),
    };

    public static TheoryData<string, string> PairsAndFrames
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var pair in s_pairs.Keys)
                s_frames.Keys.ToList().ForEach(frames => cases.Add(pair, frames));

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(PairsAndFrames))]
    public void A_fight_ends_alike_at_any_frame_rate(string pair, string frames)
    {
        var atSixty = Fight(s_pairs[pair], () => HeadlessGame.FrameSeconds);

        Assert.Equal(atSixty, Fight(s_pairs[pair], s_frames[frames]()));
    }

    [Fact]
    public void A_bet_fight_resumed_after_a_crash_on_uneven_frames_ends_as_it_would_have()
    {
        var uncrashed = BetFight(crashes: false);

        Assert.Equal(uncrashed, BetFight(crashes: true));
    }

    private static Result? Fight(Func<(Preset Left, Preset Right)> pair, Func<double> frames)
    {
        using var game = TestGame.AtFirstScreen();
        var (left, right) = pair();
        game.StageFight(left, right, start: false);
        game.FrameLengths = frames;
        var outcome = new Outcome(game);
        game.Battle.StartBattle();
        game.FinishFight();
        return outcome.Decided;
    }

    /// <summary>
    /// A tournament's first bet, on a pair that turned on the frames, played out; or crashed in the middle on uneven frames
    /// and played out after.
    /// </summary>
    private static Result? BetFight(bool crashes)
    {
        using var game = TestGame.AtFirstScreen();
        game.EnterTournament();
        game.WaitForBet();
        var (left, right) = s_pairs[CloseFight]();
        var profile = MainManager.CurrentProfile;
        profile.SetPreset(0, profile.AllyPresetIdx, left);
        profile.SetPreset(0, profile.EnemyPresetIdx, right);
        game.Battle.ResetBattle();
        game.FrameLengths = crashes ? Alternating(2.0 / 144, 3.0 / 144) : () => HeadlessGame.FrameSeconds;
        var outcome = new Outcome(game);
        game.Bet(BetInfo.BetChoice.LeftWin);
        if (crashes)
        {
            game.Play(FightSecondsBeforeCrash);
            game.Kill();
            game.Launch();
            outcome = new Outcome(game);
            game.PlayToFirstScreen();
        }

        game.PlayUntil(() => game.Battle.BattleIsRunning);
        game.FinishFight();
        return outcome.Decided;
    }

    /// <summary>Slightly uneven, as a real window's frames are: each is a little shorter or longer than the one before.</summary>
    private static Func<double> Alternating(double first, double second)
    {
        var frame = 0;
        return () => frame++ % 2 == 0 ? first : second;
    }

    private static Func<double> Hitches()
    {
        var frame = 0;
        return () => ++frame % 20 == 0 ? 0.3 : HeadlessGame.FrameSeconds;
    }

    /// <summary>Who won, after how many physics steps, and the health that each car had left at the decision.</summary>
    private sealed record Result(bool LeftWon, long Steps, float LeftHealth, float RightHealth);

    /// <summary>Watches one run's fight from its start to its decision.</summary>
    private sealed class Outcome
    {
        private long m_startStep;
        private float m_leftHealth = float.NaN;
        private float m_rightHealth = float.NaN;

        public Outcome(HeadlessGame game)
        {
            Battle.BattleStartedAction += () => m_startStep = game.PhysicsSteps;
            Player.TakeDamageEvent += (ally, health, _) =>
            {
                if (Decided is null)
                    (ally ? ref m_leftHealth : ref m_rightHealth) = health;
            };
            Battle.BattleOverAction += leftWon => Decided = new Result(leftWon, game.PhysicsSteps - m_startStep, m_leftHealth, m_rightHealth);
        }

        public Result? Decided { get; private set; }
    }
}
