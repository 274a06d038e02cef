using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Game.UI;
using Torvane.Harness;
using Torvane.Services.Store;

namespace Torvane.Lab.Soak;

/// <summary>Does one random thing at a time to a headless game, and keeps the last few so that a dead end can be told.</summary>
internal sealed class CarelessPlayer(HeadlessGame game, Random chance)
{
    private const int TrailLength = 24;

    /// <summary>How long a try to reach the hub may play before it counts as a dead end.</summary>
    private const double HubSearchSeconds = 600;

    /// <summary>How many shown objects are tried before a tap goes to a random point.</summary>
    private const int TapTries = 6;

    /// <summary>Long enough for a part's icon to follow the finger.</summary>
    private const double HoldSeconds = 1;

    private const int DragSteps = 10;

    /// <summary>What a player taps first to get out of a screen or a popup.</summary>
    private static readonly HashSet<string> s_waysOut =
        ["Back", "Close", "Ok", "Claim", "Continue", "Skip", "Cancel", "Collect", "Take", "No", "Home", "Leave"];

    private readonly Queue<string> m_trail = new();

    /// <summary>Game time played, without the time spent away.</summary>
    public double PlayedSeconds { get; private set; }

    public string Trail => string.Join(" → ", m_trail);

    public void Act()
    {
        var roll = chance.NextDouble();
        if (roll < 0.62)
            TapSomething(waysOut: false);
        else if (roll < 0.70)
            TapAt(RandomPoint(), "tap anywhere");
        else if (roll < 0.75)
            Drag();
        else if (roll < 0.90)
            Wait(1 + chance.NextDouble() * 7);
        else if (roll < 0.93)
            StayAway(TimeSpan.FromMinutes(1 + chance.NextDouble() * 240));
        else if (roll < 0.95)
            JumpClock(TimeSpan.FromHours(-(1 + chance.NextDouble() * 47)));
        else if (roll < 0.955)
            JumpClock(TimeSpan.FromHours(1 + chance.NextDouble() * 47));
        else if (roll < 0.965)
            SpoilServices();
        else if (roll < 0.98)
            Relaunch(kill: false);
        else
            Relaunch(kill: true);

        Wait(0.25);
    }

    /// <summary>Taps its way out, preferring the ways out of screens and popups, until the hub shows or time runs out.</summary>
    public bool TryReachHub()
    {
        for (var waited = 0.0; waited < HubSearchSeconds; waited += 1)
        {
            if (UIScreen.CurrentScreen?.ScreenType == EGameScreen.EverboutStartMenu)
                return true;

            if (UIScreen.CurrentScreen?.ScreenType != EGameScreen.BattleMenu)
                TapSomething(waysOut: chance.NextDouble() < 0.7);

            Wait(1);
        }

        return UIScreen.CurrentScreen?.ScreenType == EGameScreen.EverboutStartMenu;
    }

    public void Relaunch(bool kill)
    {
        Note(kill ? "kill" : "quit");
        if (kill)
            game.Kill();
        else
            game.Quit();

        game.Launch();
        game.PlayToFirstScreen();
    }

    private void TapSomething(bool waysOut)
    {
        var shown = Scene.Objects().Where(each => each.IsActiveInScene && IsTappable(each)).ToList();
        if (waysOut)
            shown = shown.Where(each => s_waysOut.Contains(each.Name)).ToList() is { Count: > 0 } ways ? ways : shown;

        for (var i = 0; i < TapTries && shown.Count > 0; i++)
        {
            var target = shown[chance.Next(shown.Count)];
            if (!game.CanTap(target))
                continue;

            // Half the taps come at once, which a view that has only just appeared refuses; the rest are aimed.
            if (chance.NextDouble() < 0.5)
            {
                Note($"hurried tap {target.Name}");
                game.ClickInHaste(target);
            }
            else
            {
                Note($"tap {target.Name}");
                game.TryTap(target);
            }

            Count(HeadlessGame.FrameSeconds * 2);
            return;
        }

        TapAt(RandomPoint(), "tap anywhere");
    }

    private static bool IsTappable(SceneObject each) =>
        each.Components.Any(component => component is IClickHandler or IPressHandler or IBeginDragHandler);

    private void TapAt(Vector2 point, string what)
    {
        Note(what);
        game.TapAt(point);
        Count(HeadlessGame.FrameSeconds * 2);
    }

    private void Drag()
    {
        var (from, to) = (RandomPoint(), RandomPoint());
        var held = chance.NextDouble() < 0.5;
        Note(held ? "hold and drag" : "drag");
        if (!held)
        {
            game.Drag(from, to);
            return;
        }

        game.PressAt(from);
        Wait(HoldSeconds);
        for (var step = 1; step <= DragSteps; step++)
            game.MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps));

        game.Release();
    }

    private void Wait(double seconds)
    {
        game.Play(seconds);
        Count(seconds);
    }

    /// <summary>Adverts that fail to come, and a store that refuses every purchase, or both well again.</summary>
    private void SpoilServices()
    {
        game.Adverts.FailsToShow = chance.NextDouble() < 0.5;
        ((LocalStore)Platform.Store).Refusal = chance.NextDouble() < 0.5 ? StoreRefusal.Declined : null;
        Note($"adverts fail: {game.Adverts.FailsToShow}, store refuses: {((LocalStore)Platform.Store).Refusal is not null}");
    }

    private void StayAway(TimeSpan absence)
    {
        Note($"away {absence.TotalMinutes:0} min");
        game.StayAway(absence);
    }

    private void JumpClock(TimeSpan shift)
    {
        Note($"clock {shift.TotalHours:+0;-0} h");
        game.ShiftWallClock(shift);
    }

    private Vector2 RandomPoint() => new((float)chance.NextDouble() * Display.Width, (float)chance.NextDouble() * Display.Height);

    private void Count(double seconds) => PlayedSeconds += seconds;

    private void Note(string what)
    {
        m_trail.Enqueue($"{UIScreen.CurrentScreen?.ScreenType}: {what}");
        if (m_trail.Count > TrailLength)
            m_trail.Dequeue();
    }
}
