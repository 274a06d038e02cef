using Torvane.Engine.Scenes;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Cars;

/// <summary>The layers that keep the ally, on the left, apart from the enemy.</summary>
public static class CarSides
{
    public static Layer LayerOf(bool ally) => Layer.Named(ally ? GameConstants.LayerAlly : GameConstants.LayerEnemy);

    /// <summary>Puts an object tree on a side; the pieces that scoop under the other car have a layer of their own.</summary>
    public static void Assign(SceneObject tree, bool ally) => CommonUtils.ChangeLayer(
        tree, GameConstants.TagBowl, Layer.Named(ally ? GameConstants.LayerAllyBowl : GameConstants.LayerEnemyBowl), LayerOf(ally));
}
