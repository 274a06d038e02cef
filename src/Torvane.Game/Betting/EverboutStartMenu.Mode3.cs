/*
 * Leads from the mode's button to its screen by way of a ticket purchase. A tap while locked only
 * asks the tutorial for an explanation; otherwise a popup opens, and confirming it checks the
 * tickets, records the purchase, takes the price and leaves the hub.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Game.Betting;

// The way into the Streak: its lock, and its entry for tickets.
public sealed partial class EverboutStartMenu
{
    /// <summary>Carries a <see cref="ClickDetector"/>.</summary>
    [Wired] private Button m_mode3Btn = null!;

    [Wired] private SceneObject m_mode3Padlock = null!;

    /// <summary>Fired by a tap on the locked button.</summary>
    [Wired] private TutorialMarkerSO? m_tutorialMarkerMode3Data;

    /// <summary>The popup that sells the entry.</summary>
    [Wired] private SceneObject m_yesNoAdvancedPopupPrefab = null!;

    /// <summary>Holds the ticket icon.</summary>
    [Wired] private List<Sprite> m_spriteAltals = [];

    private YesNoAlertAdvancedController? m_mode3EntryPopup;

    /// <summary>Once a building has gained a level.</summary>
    public bool IsAvailableMode3 => BetMode3Panel.IsUnlocked(Player.CityData);

    private void OnMode3Click(PointerEvent pointer)
    {
        if (!IsAvailableMode3)
            FireMarker(m_tutorialMarkerMode3Data);
    }

    private void OnMode3ButonClick()
    {
        // Resume also calls this directly when the mode is not yet bought, so the lock is tested
        // here as well as on the button.
        if (!IsAvailableMode3)
            return;

        m_city.HidePopup();
        // The sprite is picked by this name; with no match Find gives null, and the popup is shown
        // with a null icon.
        var ticketIcon = ResourcesStrings.GetEntityIconSpriteName(EEntityType.Money, (int)EMoneyType.ticket);
        m_mode3EntryPopup = YesNoAlertAdvancedController.Show(
            m_yesNoAdvancedPopupPrefab,
            Platform.Translations.Translate("MessageMode3Entry"),
            $"{GameConstants.Mode3_EntryPriceInTicket}",
            Platform.Translations.Translate("MessageMode3EntryCancel"),
            OnConfirmPayForMode3,
            OnCancelPayForMode3,
            m_spriteAltals.Find(sprite => sprite.Name == ticketIcon),
            cancelIcon: null);
        m_mode3EntryPopup.AskPrice(EMoneyType.ticket, GameConstants.Mode3_EntryPriceInTicket);
        // This way in does not pass through EnterMode, so it sets the flag itself.
        MainManager.CurrentProfile.SessionData.ShowLastCheck = true;
    }

    private void OnCancelPayForMode3() => m_mode3EntryPopup?.Hide();

    private void OnConfirmPayForMode3()
    {
        m_mode3EntryPopup?.Hide();
        BuyMode3ForTicket();
    }

    private void BuyMode3ForTicket()
    {
        var price = GameConstants.Mode3_EntryPriceInTicket;
        // Nothing is changed unless the tickets suffice. The method hands itself over as the
        // callback, so a call from there checks the price again.
        if (!CheckEnoughMoney(EMoneyType.ticket, price, BuyMode3ForTicket))
            return;

        // With this set, Resume opens an unfinished Mode3 directly instead of asking for tickets
        // again.
        Player.Mode3Data.Bought = true;
        Player.TicketMoney -= price;
        LeaveFor(EGameScreen.BetMode3);
    }
}
