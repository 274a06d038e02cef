using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame.Audio;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

// The pool of coins that the building earns, and the badge that shows it.
public sealed partial class BuildingUpdater
{
    private const string FullFlag = "Full";
    private const string CollectSound = "Coins";

    /// <summary>Seconds between two moves of the badge's fill.</summary>
    private const double FillStepSecs = 0.2;

    /// <summary>Counts the revenue period down; it must stay active while the slot is hidden.</summary>
    [Wired] private MyTimer m_timer = null!;

    /// <summary>On the badge; it has the boolean "Full".</summary>
    [Wired] private Animator m_revenueProgressAnimator = null!;

    /// <summary>Fills over the running revenue period.</summary>
    [Wired] private Image m_revenueProgressImg = null!;

    /// <summary>The amount on the badge.</summary>
    [Wired] private Label m_progressValueText = null!;

    /// <summary>Makes a tap on the badge count as one on the building.</summary>
    [Wired] private ClickDetector m_revenueClickDetector = null!;

    /// <summary>The coins that fly from the badge to the currency bar; the effect removes itself.</summary>
    [Wired] private SceneObject m_claimFXPrefab = null!;

    private bool m_timerStarted;

    private SceneObject Badge => m_revenueProgressAnimator.Owner;

    private double IncomePerSec => Record.GetIncomePerSec(m_buildingData);

    private bool OffersRevenue => IsBuild && !m_root.Active && RevenuePool.CanBeCollected(Record.AccumulatedRevenue, IncomePerSec);

    public void ShowClaimEffect()
    {
        if (!OffersRevenue || !m_visualStuff.Active)
            return;

        TriggerModel(ClaimTrigger);
        m_claimFXPrefab.Instantiate(Badge.Position, rotation: 0);
    }

    public void RestartTimer()
    {
        m_timerStarted = false;
        StartTimer();
    }

    private void StartTimer()
    {
        if (m_timerStarted || !IsBuild)
            return;

        m_timer.Init(Timestamp.Now, m_buildingData.RefreshRateSecs, OnTimeout, OnSecondPassed, FillStepSecs);
        m_timer.StartTiming();
        m_timerStarted = true;
    }

    private void OnSecondPassed()
    {
        // More left than a whole period: the clock was set back, as it is when summer time ends.
        if (m_timer.ElapsedSeconds > m_timer.TotalDuration)
            RestartTimer();

        m_revenueProgressImg.Fill = 1 - (float)(m_timer.ElapsedSeconds / m_timer.TotalDuration);
    }

    private void OnTimeout()
    {
        var earned = Math.Truncate(IncomePerSec * m_buildingData.RefreshRateSecs);
        var pool = RevenuePool.Add(Record.AccumulatedRevenue, earned, IncomePerSec);
        if (pool != Record.AccumulatedRevenue)
            PlayerStanding.TellEarned();

        Record.AccumulatedRevenue = pool;
        UpdateRevenueProgress();
        RestartTimer();
    }

    private void CollectRevenue()
    {
        if (!OffersRevenue)
            return;

        ShowClaimEffect();
        AudioManager.Instance.Play(CollectSound);
        m_eqPlayerData.SoftMoney += Record.AccumulatedRevenue;
        Record.AccumulatedRevenue = 0;
        UpdateUI();
    }

    private void UpdateRevenueProgress()
    {
        Badge.Active = OffersRevenue;
        if (!Badge.Active)
            return;

        m_progressValueText.Text = GameStrings.GetMoneyCountLocalizedString(Record.AccumulatedRevenue);
        m_revenueProgressAnimator.SetBool(FullFlag, RevenuePool.IsFull(Record.AccumulatedRevenue, IncomePerSec));
    }
}
