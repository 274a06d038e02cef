using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;

namespace Torvane.Harness;

// The driver: it moves a real pointer, so it reaches only what a player could.
// A name is an object's name or the end of its path, such as "Window/Ok".
public partial class HeadlessGame
{
    private const double WheelSettleSeconds = 0.5;

    /// <summary>From one press to the next in a quick double click.</summary>
    private const double HurriedClickSeconds = 0.12;

    /// <summary>Longer than any press at a resting pointer is held off.</summary>
    private const double SettleTimeoutSeconds = 2;

    /// <summary>
    /// Moves the pointer to the middle of the object and taps it, as a player who aims at it. Of several with the name, it
    /// takes the first that can be reached.
    /// </summary>
    public void Tap(string name) => TapOnceSettled(() => PointOf(name));

    public void Tap(SceneObject target) => TapOnceSettled(() => PointOf(target));

    /// <summary>Presses for one frame and releases in the next.</summary>
    public void TapAt(Vector2 screenPoint)
    {
        PressAt(screenPoint);
        Release();
    }

    /// <summary>
    /// Clicks where the object is now, again and again like a hurried player, with no pause to look at what each click
    /// opens. The pointer stays put.
    /// </summary>
    public void ClickInHaste(string name, int times = 1, double secondsApart = HurriedClickSeconds, Vector2 drift = default) =>
        ClickInHaste(PointOf(name), times, secondsApart, drift);

    public void ClickInHaste(SceneObject target, int times = 1, double secondsApart = HurriedClickSeconds) =>
        ClickInHaste(PointOf(target), times, secondsApart);

    /// <summary>Taps the object, if a player could reach it.</summary>
    public bool TryTap(SceneObject target) => TapOnceSettled(() => CanTap(target) ? PointOf(target) : null);

    /// <summary>Whether a tap would land on it. A button that is not interactable can still be tapped, to no effect.</summary>
    public bool CanTap(string name) => Named(name).Any(each => Obstacle(each, out _) is null);

    public bool CanTap(SceneObject target) => Obstacle(target, out _) is null;

    /// <summary>The screen point at which a player would tap the object; throws, saying why, when there is none.</summary>
    public Vector2 PointOf(string name) => Reach(name, Named(name));

    public Vector2 PointOf(SceneObject target) => Reach(target.Name, [target]);

    /// <summary>What a tap at the point would land on.</summary>
    public SceneObject? ObjectAt(Vector2 screenPoint) => World.Pointer.ObjectAt(screenPoint);

    /// <summary>Presses once a press there would land, as a player who aims at it would.</summary>
    public void PressAt(Vector2 screenPoint)
    {
        PlayUntil(() => !World.Pointer.Holds(screenPoint), SettleTimeoutSeconds, "a press at the point to land");
        PressNow(screenPoint);
    }

    public void MoveTo(Vector2 screenPoint)
    {
        World.Pointer.Move(screenPoint);
        Frame();
    }

    public void Release()
    {
        World.Pointer.Release();
        Frame();
    }

    /// <summary>Moves at an even speed and lets go without stopping, so a list is flung.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        PressAt(from);
        var steps = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (var step = 1; step <= steps; step++)
            MoveTo(Vector2.Lerp(from, to, (float)step / steps));

        Release();
    }

    /// <summary>Turns the wheel over the object and lets the list come to rest. Negative notches go towards its end.</summary>
    public void Scroll(string name, float notches)
    {
        World.Pointer.Move(PointOf(name));
        World.Pointer.Wheel(notches);
        Play(WheelSettleSeconds);
    }

    /// <summary>
    /// Taps where the object stands once a press there would land: as it pops in, that point moves. Gives up, tapping
    /// nothing, when the object goes out of reach meanwhile.
    /// </summary>
    private bool TapOnceSettled(Func<Vector2?> pointOfTarget)
    {
        PlayUntil(() => pointOfTarget() is not { } point || !World.Pointer.Holds(point), SettleTimeoutSeconds, "a press on the object to land");
        if (pointOfTarget() is not { } settled)
            return false;

        PressNow(settled);
        Release();
        return true;
    }

    /// <summary>A hand that drifts moves each click on by <paramref name="drift"/> from the one before.</summary>
    public void ClickInHaste(Vector2 point, int times = 1, double secondsApart = HurriedClickSeconds, Vector2 drift = default)
    {
        for (var click = 0; click < times; click++)
        {
            PressNow(point + (click * drift));
            Release();
            Play(secondsApart - 2 * FrameSeconds);
        }
    }

    private void PressNow(Vector2 screenPoint)
    {
        World.Pointer.Move(screenPoint);
        World.Pointer.Press();
        Frame();
    }

    private static List<SceneObject> Named(string name) =>
        [.. Scene.Objects().Where(each => $"/{each.Path}".EndsWith($"/{name}", StringComparison.Ordinal))];

    /// <summary>The object's own drawable, or else the first one below it, that is able to catch the pointer.</summary>
    private static DrawItem? FindCatcher(SceneObject target)
    {
        var items = new DrawList().Collect().ToArray();
        return items
            .Where(item => item.Drawable.CatchesPointer && item.State.CatchesPointer && item.Drawable.Owner.IsWithin(target))
            .OrderBy(item => item.Drawable.Owner != target)
            .Cast<DrawItem?>()
            .FirstOrDefault();
    }

    private Vector2 Reach(string name, List<SceneObject> matches)
    {
        List<string> obstacles = [];
        foreach (var match in matches)
        {
            if (Obstacle(match, out var point) is not { } obstacle)
                return point;

            obstacles.Add($"{match.Path} {obstacle}");
        }

        var reason = obstacles.Count == 0 ? "there is no such object" : string.Join("; ", obstacles);
        throw new InvalidOperationException($"Cannot reach '{name}': {reason}.");
    }

    /// <summary>What keeps a player from tapping the object, or null.</summary>
    private string? Obstacle(SceneObject target, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (!target.IsActiveInScene)
            return target.IsAlive() ? "is hidden" : "is destroyed";

        if (FindCatcher(target) is not { } item)
            return "does not catch the pointer";

        if (Camera.Of(item.Layer) is not { } camera)
            return "is hidden: no camera shows its sorting layer";

        var bounds = item.Drawable.WorldBounds;
        if (item.State.Opacity <= 0 || bounds.Width <= 0 || bounds.Height <= 0)
            return "is hidden: it is faded out or has no size";

        screenPoint = camera.WorldToScreen(bounds.Center);
        if (item.State.Clip?.Contains(bounds.Center) == false)
            return "is clipped";

        if (!camera.View.Contains(bounds.Center))
            return $"is off the screen, at {screenPoint}";

        var hit = World.Pointer.ObjectAt(screenPoint);
        var isTakenByChild = Handlers.Above<IClickHandler>(target) == target && Handlers.Above<IClickHandler>(hit) != target;
        return hit?.IsWithin(target) == true && !isTakenByChild ? null : $"is covered by {hit}";
    }
}
