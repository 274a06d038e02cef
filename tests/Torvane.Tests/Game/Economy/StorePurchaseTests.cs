/*
 * Follows a real-money purchase from the store sheet to the saved grant, with cancelling,
 * refusals, failed saves and kills in between. Buy drives the sheet, Crash restarts the game from
 * what is on disk, and GemsGained measures the main profile against its gems at the start. The
 * central rule is that a recorded purchase is granted exactly once, whatever happens before or
 * after its save. FlushBlocker makes saving fail, and the moment it is created decides whether the
 * purchase or its grant goes unsaved.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Services.Store;

namespace Torvane.Tests.Game.Economy;

public sealed class StorePurchaseTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();
    /// <summary>
    /// Field initializers run in order, so this has to stay below m_game: the profile is read from
    /// the launched game.
    /// </summary>
    private readonly int m_startGems = MainGems;

    private static PlatformPurchasesManager Manager => PlatformPurchasesManager.Instance;

    private static LocalStore Store => (LocalStore)Platform.Store;

    private static PurchaseData Bag => Manager.PurchaseDatas[1];

    private static int BagGems => Bag.Rewards[0].EntityCount;

    /// <summary>
    /// Reads the main profile by its type and not CurrentPlayer, which is another player in the
    /// sandbox.
    /// </summary>
    private static int MainGems => MyProfile.GetProfile(ProfileType.Everbout)!.Data.GetPlayer(0).EqPlayerData.HardMoney;

    private int GemsGained => MainGems - m_startGems;

    /// <summary>Makes every flush fail while it is there: the game does not empty a folder that holds something.</summary>
    private string FlushBlocker => Path.Combine(m_game.DataFolder, PreferenceStore.FileName + ".tmp", "kept");

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Every_pack_gives_what_its_sheet_promises_at_the_price_it_is_sorted_by()
    {
        var packs = Manager.PurchaseDatas.Where(pack => pack.MoneyType == EMoneyType.real).ToList();
        Assert.NotEmpty(packs);
        foreach (var pack in packs)
        {
            var before = MainGems;
            Buy(pack);

            // The description must begin with the gained amount: a gain of 300 needs a text
            // starting with "300 gems".
            Assert.StartsWith($"{MainGems - before} gems", pack.StoreData!.storeDescription);
            Assert.Equal((decimal)pack.Price, pack.StoreData.storePrice);
        }
    }

    [Fact]
    public void A_purchase_is_granted_reported_and_saved_once_however_many_screens_listen()
    {
        OpenScreensTwice();
        Buy(Bag);
        Assert.Equal(BagGems, GemsGained);
        // A button of the screen can be tapped again, so nothing is left lying over it.
        Assert.True(m_game.CanTap(UIScreen.CurrentScreen!.Owner.GetInTree<Button>()!.Owner.Path));

        Crash();

        // Checked again after the restart, which would grant a purchase still held open a second
        // time.
        Assert.Equal(BagGems, GemsGained);
        var purchase = Assert.Single(m_game.AnalyticsEvents(), each => each.Name == "Purchase");
        Assert.Equal("""{"id purchase":"gems.bag","cost":"$4.99"}""", purchase.Parameters);
    }

    [Fact]
    public void A_purchase_killed_after_delivery_is_granted_once_even_behind_the_privacy_notice()
    {
        // Without the accepted key the restarted game stops at the privacy notice, before the
        // first screen.
        Platform.Preferences.Remove(PrivacyPolicyScreen.AcceptedKey);
        var file = Path.Combine(m_game.DataFolder, PreferenceStore.FileName);
        var savedAtDelivery = "";
        // Copies the save file at the moment the gems change, which is what a kill at that point
        // would leave on disk.
        EquipmentPlayerData.HardMoneyCountChanged += _ => savedAtDelivery = File.ReadAllText(file);
        Buy(Bag);
        m_game.Kill();
        // Puts the file back to that moment, undoing whatever was saved later in the purchase.
        File.WriteAllText(file, savedAtDelivery);

        // The first restart has to make up for the lost grant, and the second must not repeat it.
        for (var restart = 0; restart < 2; restart++)
        {
            m_game.Launch();
            m_game.PlayUntil(() => Scene.Find<PrivacyPolicyScreen>() is not null);
            Assert.Equal(BagGems, GemsGained);
            m_game.Kill();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grant_that_could_not_be_saved_is_neither_lost_nor_doubled(bool isFlushedLater)
    {
        // The blocker appears during the grant, so the purchase could still be recorded but the
        // save of its gems fails.
        EquipmentPlayerData.HardMoneyCountChanged += _ => Directory.CreateDirectory(FlushBlocker);
        Buy(Bag);
        // Writes may still be under way, and their error can be taken only once they have ended.
        Platform.Preferences.WaitForWrites();
        m_game.TakeError("Could not save");
        Directory.Delete(FlushBlocker);
        // When flushed, the grant is on disk and the restart must not add to it; otherwise the
        // restart has to grant it again.
        if (isFlushedLater)
            Platform.Preferences.Flush();

        Crash();

        Assert.Equal(BagGems, GemsGained);
    }

    [Fact]
    public void A_purchase_that_could_not_be_recorded_fails_for_good()
    {
        // Lets earlier saves finish before the blocker stands. Here it is in place before the
        // purchase, so not even its record can be written.
        Platform.Preferences.WaitForWrites();
        Directory.CreateDirectory(FlushBlocker);
        Buy(Bag);
        Platform.Preferences.WaitForWrites();

        // The disk takes saves again, so the popup's frames raise no refusal of their own.
        Directory.Delete(FlushBlocker);
        m_game.TakeErrors("Could not save");
        DismissFailure("Purchase failed: it could not be saved. Is the disk full?");
        // A save that works must not bring the failed purchase back, which the restart then
        // proves.
        Platform.Preferences.Flush();

        Crash();

        Assert.Equal(0, GemsGained);
    }

    [Fact]
    public void Cancelling_or_any_refusal_grants_nothing_and_shows_one_popup_with_its_reason()
    {
        OpenScreensTwice();
        Buy(Bag, answer: "Cancel");
        DismissFailure("Purchase failed: you cancelled it. Nothing was charged.");

        // Goes through the whole enum, so a new refusal needs a translation under StoreRefusal
        // plus its name.
        foreach (var refusal in Enum.GetValues<StoreRefusal>())
        {
            Store.Refusal = refusal;
            Buy(Bag);
            DismissFailure($"Purchase failed: {Platform.Translations.Translate($"StoreRefusal{refusal}")}");
        }

        // A restart would deliver a purchase that was refused on screen but still recorded.
        Crash();
        Assert.Equal(0, GemsGained);
    }

    [Fact]
    public void Without_the_internet_the_store_is_not_asked()
    {
        m_game.Device.IsInternetReachable = false;
        Manager.BuyProduct(Bag);
        m_game.Play(0.5);
        Assert.Null(Scene.Find<StoreSheet>());

        m_game.Tap("Window/Ok");
        m_game.Play(0.5);
        Assert.Null(Scene.Find<NoInternetConnectionController>());
    }

    [Fact]
    public void In_the_sandbox_real_money_buys_for_the_main_profile_and_game_money_for_the_sandbox()
    {
        // From here CurrentPlayer is the sandbox's player, while MainGems still reads the main
        // profile.
        MainManager.Instance.GameType = EGameType.Debug;
        var sandboxGems = MainManager.CurrentPlayer.HardMoney;

        Buy(Bag);
        // A null product stands for a purchase paid in game money, so its reward goes to the
        // current player.
        UIScreen.CurrentScreen!.OnPurchaseSuccess(product: null, Manager.PurchaseDatas[0]);

        Assert.Equal(BagGems, GemsGained);
        Assert.Equal(sandboxGems + Manager.PurchaseDatas[0].Rewards[0].EntityCount, MainManager.CurrentPlayer.HardMoney);
    }

    /// <summary>
    /// Opens the same screen again and then a second one of its type over it, also twice. If each
    /// opening added a listener, one purchase would be granted several times.
    /// </summary>
    private static void OpenScreensTwice()
    {
        var first = UIScreen.CurrentScreen!;
        first.Open();
        UIScreen.OpenScreen(first.ScreenType, isClosePrevious: false)!.Open();
    }

    /// <summary>
    /// The answer is the name of the sheet's button, Confirm or Cancel. The pauses let the sheet
    /// appear and the outcome arrive.
    /// </summary>
    private void Buy(PurchaseData pack, string answer = "Confirm")
    {
        Manager.BuyProduct(pack);
        m_game.Play(0.5);
        m_game.Tap($"Sheet/Window/{answer}");
        m_game.Play(0.5);
    }

    private void DismissFailure(string message)
    {
        // Single fails on a second popup, and the message must be the whole text of one label.
        var popup = Assert.Single(Scene.FindAll<YesAlertController>());
        Assert.Contains(message, popup.Owner.GetAllInTree<Label>().Select(label => label.Text));
        m_game.Tap("Window/Ok");
        m_game.Play(0.5);
        Assert.Null(Scene.Find<YesAlertController>());
    }

    /// <summary>
    /// Nothing is flushed here before the kill, so what the tests see afterwards comes from earlier
    /// saves and the store.
    /// </summary>
    private void Crash()
    {
        m_game.Kill();
        m_game.Launch();
        m_game.PlayToFirstScreen();
    }
}
