using Torvane.Engine.Animation;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Betting;

/// <summary>Lifts a car out of the arena and onto a screen.</summary>
public static class ChangeObjectOrder
{
    /// <summary>The sorting layer of the screens, seen through the interface's closer camera.</summary>
    public const string UiSortingLayer = "UI";

    private const int OrderLift = 4;
    private const float UiScale = 0.68f;

    /// <summary>Call it once for a car: each call lifts it further.</summary>
    public static void SetupObjectForUI(SceneObject? obj) => SetupObjectForUI(obj, UiScale);

    /// <summary>As the other, for a screen that shows the car at its own size.</summary>
    public static void SetupObjectForUI(SceneObject? obj, float scale)
    {
        if (!obj.IsAlive())
            return;

        obj.GetAllInTree<Animator>().ForEach(animator => animator.Enabled = false);
        obj.GetAllInTree<SortingGroup>().ForEach(Lift);
        obj.GetAllInTree<SpriteView>().ForEach(Lift);
        obj.LocalScale = new Vector2(obj.LocalScale.X < 0 ? -scale : scale, scale);
    }

    private static void Lift(ISorted sorted)
    {
        sorted.SortingLayer = SortingLayer.Named(UiSortingLayer);
        sorted.Order += OrderLift;
    }
}
