using Torvane.Engine.Scenes;
using Torvane.Game.Fights;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Weapons.Projectiles;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Harness;

// Fights with nothing riding on them, through the real fight controller.
public partial class HeadlessGame
{
    public Battle Battle => MainManager.Instance.Battle;

    /// <summary>The physics steps taken since the launch: the clock by which a fight runs, whatever its frames.</summary>
    public long PhysicsSteps => World.Clock.Step;

    public Player Ally => Battle.AllyPlayerTransform!.Require<Player>();

    public Player Enemy => Battle.EnemyPlayerTransform!.Require<Player>();

    /// <summary>Leaves whatever screen is open for the battle screen, in no game type: a fight's end then changes nothing.</summary>
    public void EnterArena()
    {
        if (UIScreen.CurrentScreen is null)
            PlayToFirstScreen();

        if (UIScreen.CurrentScreen?.ScreenType == EGameScreen.BattleMenu)
            return;

        MainManager.Instance.GameType = EGameType.None;
        MainManager.Instance.ShowRandomArena();
        MainManager.Instance.BattleField.SetDestroyersVisible(true);
        UIScreen.OpenScreen(EGameScreen.BattleMenu, isClosePrevious: true);
    }

    /// <summary>Draws two cars from a group of parts, as a tournament does.</summary>
    public (Preset Ally, Preset Enemy) DrawPair(PartGroupSO group)
    {
        var player = MainManager.CurrentPlayer;
        player.Data = [.. group.EquipmentList.Select(id => GameDatabase.CreateRecord(GameFactory.GetEquipmentReadOnlyData(id)))];
        var ally = GameFactory.RegenerateAlly(Battle.AllyOrigin)!;
        var enemy = GameFactory.RegenerateEnemy(Battle.EnemyOrigin)!;
        PlayerGenerator.CorrectPlayerWeapons(ally.Require<Player>(), enemy.Require<Player>(), player.GetRandomFreeEquipment, null);

        ally.DestroyNow();
        enemy.DestroyNow();
        return (player.EverboutProfileData.AllyPreset, player.EverboutProfileData.EnemyPreset);
    }

    /// <summary>Builds two cars in the arena and, unless told not to, starts their fight.</summary>
    public void StageFight(Preset ally, Preset enemy, bool start = true)
    {
        EnterArena();
        var profile = MainManager.CurrentProfile;
        profile.SetPreset(0, profile.AllyPresetIdx = PresetSlots.Ally, ally);
        profile.SetPreset(0, profile.EnemyPresetIdx = PresetSlots.Enemy, enemy);
        Battle.ResetBattle();

        // In play, seconds pass between two fights and no shot is still in the air.
        Scene.FindAll<Bullet>().ForEach(bullet => bullet.Owner.Destroy());
        Frames(2);
        if (start)
            Battle.StartBattle();
    }

    /// <summary>Plays the running fight to its decision; true when the ally won.</summary>
    public bool FinishFight()
    {
        PlayUntil(() => !Battle.BattleIsRunning);
        return Battle.BattleState == EBattleState.Win;
    }
}
