using Torvane.Game.Fights.Gadgets;
using Torvane.Game.Frame;
using Torvane.Game.UI;

namespace Torvane.Game.Fights.Screens;

/// <summary>The lose screen: a tap anywhere leads to where the game type starts.</summary>
public sealed class LosePanel : UIScreen
{
    /// <summary>Kept, so that a screen that is torn down with the game does not ask for a new one.</summary>
    private GameInput m_input = null!;

    /// <exception cref="ArgumentOutOfRangeException">No game type is being played; the screen is open all the same.</exception>
    public override void Open()
    {
        base.Open();
        var gameType = MainManager.Instance.GameType;
        if (StartScreenOf(gameType) is null)
            throw new ArgumentOutOfRangeException(nameof(gameType), gameType, "The lose screen needs a game type.");
    }

    protected override void OnEnable()
    {
        m_input = GameInput.Instance;
        m_input.TapAction += LoadMainMenu;
    }

    protected override void OnDisable() => m_input.TapAction -= LoadMainMenu;

    private static void LoadMainMenu(Vector2 touchPosition)
    {
        if (StartScreenOf(MainManager.Instance.GameType) is { } screen)
            OpenScreen(screen, isClosePrevious: true);
        else
            OpenPreviousScreen(EGameScreen.MainMenu);
    }

    private static EGameScreen? StartScreenOf(EGameType gameType) => gameType switch
    {
        EGameType.Debug => EGameScreen.MainMenu,
        EGameType.Survival => EGameScreen.SurvivalStartMenu,
        EGameType.Everbout => EGameScreen.EverboutStartMenu,
        _ => null,
    };
}
