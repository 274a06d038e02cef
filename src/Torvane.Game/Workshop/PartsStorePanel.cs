/*
 * Builds its pages, icons and page indicators once, on the first opening, and after that works
 * from three pieces of state: the current group number, the locked parts listed per group, and the
 * running roulette routine. A finished slide sets the group number, from which price, texts and
 * buttons are drawn. An unlock pays and grants first, then goes through AnimateRandomSelection,
 * Settle and FinalDelay to Reveal, which takes the part off its locked list. Each opening rebuilds
 * those lists from the profile, so a roulette cut short leaves nothing out of date.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Storage;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.Frame.Audio;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Workshop;

/// <summary>
/// The parts store: one sliding page per part group, with the player's parts in colour and the rest in black under a
/// padlock. An unlock costs the page's price in coins, grants a random locked part at once, and then runs a frame over the
/// locked icons until it settles on that part. A pressed part's card stays open over a shade until it is closed.
/// </summary>
public sealed class PartsStorePanel : UIScreen
{
    private const string EmptyRecordError = "Что-то не так. Список недоступного оборудования содержит пустые данные";

    private static readonly Color s_lockedTint = new(0, 0, 0, 1);

    [Wired] private Button m_closeButton = null!;
    [Wired] private Button m_unlockButton = null!;
    [Wired] private Button m_adButton = null!;
    [Wired] private Button m_leftButton = null!;
    [Wired] private Button m_rightButton = null!;
    [Wired] private CustomScrollRectPartStore m_scrollRect = null!;

    /// <summary>The pages' parent.</summary>
    [Wired] private UiRect m_scrollContent = null!;

    [Wired] private Label m_groupNameText = null!;
    [Wired] private Label m_moneyText = null!;
    [Wired] private Label m_randomCostText = null!;
    [Wired] private PriceTag m_randomPrice = null!;
    [Wired] private Label m_adRewardText = null!;

    /// <summary>The page indicators' group; the indicators are made under its object.</summary>
    [Wired] private ToggleGroup m_toggleGroup = null!;

    /// <summary>Shown while the page has locked parts.</summary>
    [Wired] private SceneObject m_unlockTextsGameObject = null!;

    /// <summary>Shown once the page has none.</summary>
    [Wired] private SceneObject m_completedTextsGameObject = null!;

    /// <summary>One page; its icons are laid out by its own layout.</summary>
    [Wired] private SceneObject m_groupPrefab = null!;

    /// <summary>One part icon, carrying an <see cref="EquipmentItemHolderUI"/>.</summary>
    [Wired] private SceneObject m_itemPrefab = null!;

    [Wired] private SceneObject m_selectionPrefab = null!;
    [Wired] private SceneObject m_togglePrefab = null!;

    /// <summary>Hidden until an icon is pressed.</summary>
    [Wired] private EquipmentCardUI m_equipmentCard = null!;

    /// <summary>The shade behind the card, shown with it; it keeps the page out of reach while the card is open.</summary>
    [Wired] private SceneObject m_cardShade = null!;

    [Wired] private Button m_cardCloseButton = null!;

    private readonly List<PartGroup> m_groupList = [];
    /// <summary>
    /// Keyed by group number, which is the position of the group's text in LoadGroups. An index
    /// into one of these lists is not an index into the page: with parts 4, 7 and 9 on the page and
    /// 7 owned, the list holds 4 and 9, so index 1 means part 9.
    /// </summary>
    private readonly Dictionary<int, List<EquipmentVolatileData>> m_unavailableGroupEquipmentDict = [];
    private readonly List<Toggle> m_toggles = [];

    // The shared icon registry is refilled by other screens, so the store keeps its own holders.
    private readonly Dictionary<int, EquipmentItemHolderUI> m_icons = [];

    private bool m_groupsLoaded;
    private SceneObject m_selection = null!;
    /// <summary>
    /// Changes when a slide finishes, not when it starts, and is kept from one opening to the next,
    /// so the store reopens on the page it was left on.
    /// </summary>
    private int m_currGroupNum;
    /// <summary>
    /// Holds the frame's run first and the final pause after it; null means that neither is going
    /// on.
    /// </summary>
    private Routine? m_roulette;

    public int CurrentGroup => m_currGroupNum;

    public IReadOnlyList<PartGroup> Groups => m_groupList;

    /// <summary>The locked parts of a group, in page order.</summary>
    public IReadOnlyList<EquipmentVolatileData> LockedParts(int groupNum) => m_unavailableGroupEquipmentDict[groupNum];

    /// <summary>True from an unlock that needs the roulette until the granted part shows as owned.</summary>
    public bool IsRolling => m_roulette is not null;

    public SceneObject Selection => m_selection;

    public EquipmentItemHolderUI Icon(int id) => m_icons[id];

    public override void Open()
    {
        base.Open();
        // The frame must exist before EndRoulette below, which hides it, and the groups must be
        // loaded before the indicators, which are made one per group.
        if (!m_groupsLoaded)
        {
            m_selection = m_selectionPrefab.Instantiate(m_scrollContent.Owner);
            m_selection.Active = false;
            LoadGroups();
            CreateToggles();
        }

        // Comes before RefreshOwned, so that no routine from an earlier opening can still reach
        // Reveal and change the lists being rebuilt.
        EndRoulette();
        CloseCard();
        RefreshOwned();
        Listen(true);
        OnMoneyCountChanged(MainManager.CurrentPlayer.SoftMoney);
        UpdateGeneralUI();
        UpdateGroupRelatedUI(m_currGroupNum);
    }

    public override void Close()
    {
        Listen(false);
        EndRoulette();
        base.Close();
    }

    public void OnCloseButton() => OpenPreviousScreen(EGameScreen.EverboutMainMenu);

    public void OnLeftButton() => m_scrollRect.Slide(CustomScrollRectPartStore.DragState.Left);

    public void OnRightButton() => m_scrollRect.Slide(CustomScrollRectPartStore.DragState.Right);

    public void OnUnlockButton()
    {
        var locked = m_unavailableGroupEquipmentDict[m_currGroupNum];
        // The button is dimmed in these cases, but the method is public and is also handed to
        // CheckEnoughMoney as a callback, so it checks for itself. An empty list would leave
        // nothing to draw from.
        if (IsRolling || m_scrollRect.IsSliding || locked.Count == 0)
            return;

        var price = m_groupList[m_currGroupNum].RandomPartCost;
        if (!CheckEnoughMoney(EMoneyType.soft, price, OnUnlockButton))
            return;

        var player = MainManager.CurrentPlayer;
        player.SoftMoney -= price;
        var k = Chance.Range(0, locked.Count);
        var granted = locked[k];
        // The profile gets a new record made from the catalogue's data; the locked record drawn
        // above serves for display and as the key to its place in the list.
        MainManager.CurrentProfile.AddEquipment(0, GameDatabase.CreateRecord(GameDatabase.Instance.GetEquipmentReadOnlyData(granted.Id)));
        AudioManager.Instance.Play("Purchase");

        // A lone part leaves the roulette nothing to choose among, and AnimateRandomSelection
        // refuses fewer than two, so the part is revealed at once and IsRolling stays false.
        if (locked.Count == 1)
        {
            Select(m_currGroupNum, 0);
            Reveal(locked, granted);
            return;
        }

        m_selection.Active = true;
        // Captured here so that Settle looks in the group the part was drawn from, whatever the
        // current group is by then.
        var group = m_currGroupNum;
        m_roulette = StartRoutine(AnimateRandomSelection(
            GameConstants.RandomPurchaseAnimTime,
            GameConstants.RandomPurchaseChangeSelectionTime,
            GameConstants.RandomPurchaseIncChangeSelectionTime,
            () => Settle(group, locked, granted)));
        // Has to follow the assignment of m_roulette: IsRolling is what switches the arrows and
        // the unlock button off and holds the pages still.
        UpdateControls();
    }

    /// <summary>
    /// The coins are added inside the callback, so pressing the button does not pay by itself.
    /// </summary>
    public void OnAdButton() => AdsManager.Instance.ShowRewardedVideo(() =>
    {
        MainManager.CurrentPlayer.SoftMoney += GameConstants.RewardForAdWatch;
        AudioManager.Instance.Play("Coins");
        UpdateGeneralUI();
    });

    public void OnEquipmentItemDown(EquipmentVolatileData equipment)
    {
        m_equipmentCard.Init(equipment);
        m_cardShade.Active = true;
    }

    /// <summary>
    /// A press that became a swipe of the pages takes its card away; after a tap the card stays open until it is closed.
    /// </summary>
    public void OnEquipmentItemUp(EquipmentVolatileData equipement)
    {
        if (Finger.IsDown)
            CloseCard();
    }

    public void CloseCard() => m_cardShade.Active = false;

    /// <summary>
    /// The argument is not used: UpdateControls reads the sliding state from the scroll rect
    /// itself.
    /// </summary>
    public void OnScrollSliding(bool isSliding) => UpdateControls();

    public void OnScrollRectFinishedScrolling(int groupNum)
    {
        // A number past the last page lights no indicator and is clamped below: with 4 groups, 4
        // leaves the indicators as they are and gives page 3.
        if (groupNum < m_toggles.Count)
            m_toggles[groupNum].IsOn = true;

        m_currGroupNum = Math.Clamp(groupNum, 0, m_groupList.Count - 1);
        UpdateGroupRelatedUI(m_currGroupNum);
        UpdateGeneralUI();
    }

    public void OnMoneyCountChanged(double newMoney) =>
        m_moneyText.Text = GameStrings.GetMoneyCountLocalizedString(newMoney);

    public void UpdateGroupRelatedUI(int groupNum)
    {
        var price = m_groupList[groupNum].RandomPartCost;
        m_randomCostText.Text = GameStrings.GetMoneyCountLocalizedString(price);
        m_randomPrice.Ask(EMoneyType.soft, price);
    }

    public void UpdateGeneralUI()
    {
        m_adRewardText.Text = $"+{GameConstants.RewardForAdWatch}";
        // Counts the current group's locked list, so callers must bring that list and
        // m_currGroupNum up to date first.
        var hasLocked = m_unavailableGroupEquipmentDict[m_currGroupNum].Count > 0;
        m_unlockTextsGameObject.Active = hasLocked;
        m_completedTextsGameObject.Active = !hasLocked;
        m_groupNameText.Key = m_groupList[m_currGroupNum].Name;
        UpdateControls();
    }

    /// <summary>
    /// Moves the frame onto the icon of a locked part, given its index in the group's locked list.
    /// A record with id 0 or without an icon is logged, and the frame stays where it was.
    /// </summary>
    public void Select(int groupNum, int indexInGroup)
    {
        var part = m_unavailableGroupEquipmentDict[groupNum][indexInGroup];
        if (part.Id == 0 || !m_icons.TryGetValue(part.Id, out var icon))
        {
            Logger.Error(EmptyRecordError);
            return;
        }

        // As the icon's child, without its old world placement, the frame sits at its own local
        // offset from whichever icon it is on.
        m_selection.SetParent(icon.Owner, keepWorldPlacement: false);
    }

    public void SetEquipmentIconColor(int id, Color color)
    {
        if (m_icons.TryGetValue(id, out var icon))
            icon.Renderer.Color = color;
    }

    /// <summary>An owned part in its colours; any other in black under a padlock.</summary>
    private void ShowOwned(int id, bool owned)
    {
        SetEquipmentIconColor(id, owned ? Color.White : s_lockedTint);
        if (m_icons.TryGetValue(id, out var icon))
            icon.ShowLocked(!owned);
    }

    /// <summary>
    /// Each handler is removed before it is added, so calling this twice with true still leaves one
    /// subscription apiece. The events reached through a type name are static and outlive the
    /// screen's showing; without the removal in Close they would go on calling a closed store.
    /// </summary>
    private void Listen(bool on)
    {
        m_closeButton.Clicked -= OnCloseButton;
        m_cardCloseButton.Clicked -= CloseCard;
        m_unlockButton.Clicked -= OnUnlockButton;
        m_adButton.Clicked -= OnAdButton;
        m_leftButton.Clicked -= OnLeftButton;
        m_rightButton.Clicked -= OnRightButton;
        EquipmentItemHolderUI.ItemDownEvent -= OnEquipmentItemDown;
        EquipmentItemHolderUI.ItemUpEvent -= OnEquipmentItemUp;
        CustomScrollRectPartStore.SlidingStateChangedAction -= OnScrollSliding;
        m_scrollRect.FinishedScrolling -= OnScrollRectFinishedScrolling;
        EquipmentPlayerData.SoftMoneyCountChanged -= OnMoneyCountChanged;
        if (!on)
            return;

        m_closeButton.Clicked += OnCloseButton;
        m_cardCloseButton.Clicked += CloseCard;
        m_unlockButton.Clicked += OnUnlockButton;
        m_adButton.Clicked += OnAdButton;
        m_leftButton.Clicked += OnLeftButton;
        m_rightButton.Clicked += OnRightButton;
        EquipmentItemHolderUI.ItemDownEvent += OnEquipmentItemDown;
        EquipmentItemHolderUI.ItemUpEvent += OnEquipmentItemUp;
        CustomScrollRectPartStore.SlidingStateChangedAction += OnScrollSliding;
        m_scrollRect.FinishedScrolling += OnScrollRectFinishedScrolling;
        EquipmentPlayerData.SoftMoneyCountChanged += OnMoneyCountChanged;
    }

    private void LoadGroups()
    {
        var texts = Assets.LoadAllTexts(GameConstants.PathPartGroup);
        for (var i = 0; i < texts.Count; i++)
        {
            var page = m_groupPrefab.Instantiate(m_scrollContent.Owner);
            var group = RecordJson.Read<PartGroup>(texts[i].Text);
            m_groupList.Add(group);
            m_unavailableGroupEquipmentDict[i] = [];

            var records = group.PartList.Select(id => GameDatabase.GetProfileEquipmentData(id) is { Id: not 0 } owned ? owned : LockedRecord(id));
            StartRoutine(PreviewMaker.IconsGenerator([.. records], m_itemPrefab, page, null, cleanupUIDict: i == 0));
            // Reads the icons straight after the routine is started, so they must already be under
            // the page by now; one added later would be missing from m_icons, and tinting would
            // pass it by.
            foreach (var holder in page.Children.Select(child => child.Get<EquipmentItemHolderUI>()).OfType<EquipmentItemHolderUI>())
                m_icons[holder.EquipmentData.Id] = holder;
        }

        // The content's width is read just below, so the layout has to take in the new pages
        // first.
        m_scrollContent.Owner.Get<LayoutGroup>()?.Rebuild();
        var pageWidth = m_groupPrefab.Rect.SizeDelta.X;
        var travel = m_scrollContent.SizeDelta.X - m_scrollRect.Viewport.Size.X;
        // The step is a share of the whole travel. Four pages of 800 in a content 3200 wide, seen
        // through a viewport of 800, travel 2400, so a step is 1/3 and three slides reach the end.
        // Content that fits the viewport has no travel, and 1 avoids dividing by zero.
        m_scrollRect.SetDeltaStep(travel > 0 ? pageWidth / travel : 1);
        m_groupsLoaded = true;
    }

    private void CreateToggles()
    {
        for (var i = 0; i < m_groupList.Count; i++)
        {
            var toggle = m_togglePrefab.Instantiate(m_toggleGroup.Owner).Require<Toggle>();
            toggle.Group = m_toggleGroup;
            // The indicators show the page but cannot be pressed; OnScrollRectFinishedScrolling
            // switches them.
            toggle.Interactable = false;
            m_toggles.Add(toggle);
        }

        if (m_toggles.Count > 0)
            m_toggles[0].IsOn = true;
    }

    /// <summary>Rebuilds the locked lists from the parts the player owns now, and tints the icons to match.</summary>
    private void RefreshOwned()
    {
        for (var i = 0; i < m_groupList.Count; i++)
        {
            var locked = m_unavailableGroupEquipmentDict[i];
            // Cleared and refilled in place, so a list already handed out by LockedParts shows the
            // new content.
            locked.Clear();
            foreach (var id in m_groupList[i].PartList)
            {
                var owned = GameDatabase.GetProfileEquipmentData(id).Id != 0;
                if (!owned)
                    locked.Add(LockedRecord(id));

                ShowOwned(id, owned);
            }
        }
    }

    /// <summary>
    /// Describes a part the player does not own, at level 1 and with its type taken from the
    /// catalogue; it is not added to the profile.
    /// </summary>
    private static EquipmentVolatileData LockedRecord(int id) =>
        new() { Id = id, Type = GameDatabase.Instance.GetEquipmentReadOnlyData(id).Type, Level = 1 };

    /// <summary>
    /// Jumps the frame between random locked icons, ever more slowly, for the given duration, then
    /// calls onFinished. Where it stops has no bearing on the part granted.
    /// </summary>
    private IEnumerator<Wait> AnimateRandomSelection(float duration, float changeSelectionDelta, float changeSelectionDeltaInc, Action onFinished)
    {
        var group = m_currGroupNum;
        var locked = m_unavailableGroupEquipmentDict[group];
        // With a single part the draw below could never differ from the previous one, and its loop
        // would not end.
        if (locked.Count < 2)
        {
            Log.Error("Equipment.Count <= 1");
            yield break;
        }

        // Starting previous at -1, which is no index, lets the first draw land on any icon.
        var (timer, changeTimer, previous, interval) = (0f, 0f, -1, changeSelectionDelta);
        while (timer < duration)
        {
            timer += Time.Delta;
            changeTimer += Time.Delta;
            if (changeTimer > interval)
            {
                int index;
                do
                    index = Chance.Range(0, locked.Count);
                while (index == previous);

                previous = index;
                Select(group, index);
                // Time beyond the interval carries over to the next jump, and the interval then
                // grows. With an interval of 0.1 and an increase of 0.02, a jump at 0.11 leaves
                // 0.01 on the timer and makes the next interval 0.12.
                changeTimer -= interval;
                interval += changeSelectionDeltaInc;
            }

            yield return Wait.NextFrame;
        }

        onFinished();
    }

    private void Settle(int group, List<EquipmentVolatileData> locked, EquipmentVolatileData granted)
    {
        // The granted part is still in the list, since Reveal removes it later, so its index can
        // be found here.
        Select(group, locked.IndexOf(granted));
        // Replacing the finished routine with the pause keeps IsRolling true, so the controls stay
        // off until the part is revealed.
        m_roulette = StartRoutine(FinalDelay(locked, granted));
    }

    private IEnumerator<Wait> FinalDelay(List<EquipmentVolatileData> locked, EquipmentVolatileData granted)
    {
        yield return Wait.Seconds(GameConstants.RandomPurchaseFinalDelay);
        // Cleared before Reveal, whose update of the controls would otherwise still see a roulette
        // and leave them off.
        m_roulette = null;
        Reveal(locked, granted);
    }

    private void Reveal(List<EquipmentVolatileData> locked, EquipmentVolatileData granted)
    {
        ShowOwned(granted.Id, owned: true);
        // Must come before UpdateGeneralUI, which counts this list: when the last part goes, the
        // count of 0 brings up the completed texts and dims the unlock button.
        locked.Remove(granted);
        UpdateGeneralUI();
        HideSelection();
    }

    /// <summary>Stops a roulette cut short by closing the screen; the part was granted at its start.</summary>
    private void EndRoulette()
    {
        m_roulette?.Stop();
        m_roulette = null;
        HideSelection();
    }

    private void HideSelection()
    {
        // Covers a Close before the first opening, when no frame has been made yet.
        if (!m_selection.IsAlive())
            return;

        m_selection.Active = false;
        // Takes the frame off the icon it was left on, back to the parent it was created under.
        m_selection.SetParent(m_scrollContent.Owner, keepWorldPlacement: false);
    }

    private void UpdateControls()
    {
        // The arrows also stop at the ends: of 4 pages, page 0 has no left and page 3 no right.
        // Price plays no part in dimming the unlock button; OnUnlockButton checks the money when
        // pressed.
        var still = !IsRolling && !m_scrollRect.IsSliding;
        m_scrollRect.Held = IsRolling;
        m_leftButton.Interactable = still && m_currGroupNum > 0;
        m_rightButton.Interactable = still && m_currGroupNum < m_groupList.Count - 1;
        m_unlockButton.Interactable = still && m_unavailableGroupEquipmentDict[m_currGroupNum].Count > 0;
    }
}
