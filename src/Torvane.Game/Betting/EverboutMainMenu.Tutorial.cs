/*
 * Gives two tutorial steps their own way into the tournament screen, through the helpers that its
 * normal opening uses. One builds a pair of preset cars first, the other goes straight on; both
 * then make sure of a pending bet before the labels and popups read the bets.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Tutorial;

namespace Torvane.Game.Betting;

// What the tutorial's steps do in place of the screen's own opening.
public sealed partial class EverboutMainMenu
{
    /// <summary>Offers a bet between two fixed cars.</summary>
    public void TutorialStep6(string leftPresetFilename, string rightPresetFilename)
    {
        DestroyPair();
        m_allyObject = BuildFixedCar(ally: true, leftPresetFilename);
        m_enemyObject = BuildFixedCar(ally: false, rightPresetFilename);
        PresentPair();

        UpdateBets();
        UpdateUIData();
        // Read before the next line sets it, so the first call passes true and later ones false;
        // once set, a normal opening skips BeginTournament.
        BeforeAndAfterBattleStuff(isFirstFight: !Mode1.FirstGenerated);
        Mode1.FirstGenerated = true;
    }

    /// <summary>Opens the bet-check popup in its tutorial form.</summary>
    public void Tutorial_Check()
    {
        UpdateBets();
        UpdateUIData();
        TutorialManager.Instance.TutorialMode = true;
        BeforeAndAfterBattleStuff(isFirstFight: !Mode1.FirstGenerated);
    }

    private SceneObject? BuildFixedCar(bool ally, string presetName)
    {
        var preset = GameFactory.LoadPresetFromFileAndInstantiate(
            GameConstants.PresetsPath + presetName, ally ? m_allyOrigin : m_enemyOrigin, CarSides.LayerOf(ally), out var car);
        Profile.SetPreset(0, ally ? Profile.AllyPresetIdx : Profile.EnemyPresetIdx, preset);
        // The negative x scale mirrors the enemy. A null car is left unplaced and returned as
        // null, though its preset is already in the profile.
        car?.LocalScale = new Vector2(ally ? 1 : -1, 1);
        car?.Position = (ally ? m_allyUiOrigin : m_enemyUiOrigin).Position;
        return car;
    }
}
