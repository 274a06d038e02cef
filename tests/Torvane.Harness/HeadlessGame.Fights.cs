using Torvane.Game.Fights;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Harness;

// Fights with nothing riding on them, through the real fight controller.
public partial class HeadlessGame
{
    public Battle Battle => MainManager.Instance.Battle;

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

    /// <summary>Builds two cars in the arena and, unless told not to, starts their fight.</summary>
    public void StageFight(Preset ally, Preset enemy, bool start = true)
    {
        EnterArena();
        var profile = MainManager.CurrentProfile;
        profile.SetPreset(0, profile.AllyPresetIdx = PresetSlots.Ally, ally);
        profile.SetPreset(0, profile.EnemyPresetIdx = PresetSlots.Enemy, enemy);
        Battle.ResetBattle();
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
