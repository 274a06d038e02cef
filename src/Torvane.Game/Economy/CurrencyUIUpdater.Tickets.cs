using Torvane.Game.Utils;

namespace Torvane.Game.Economy;

// Ticket regeneration. It runs only while a bar is active; the next bar catches up from the profile's timestamp.
public sealed partial class CurrencyUIUpdater
{
    private bool m_ticketRulesChanged;

    private bool AreTicketsFull => m_eqPlayerData.TicketMoney >= m_eqPlayerData.TicketMoneyMax;

    private int RestoreSecs => m_eqPlayerData.CityData.GetEffectedTicketCurrencyRestoreSecs();

    private double SecsInPeriod => Timestamp.Now - m_eqPlayerData.TicketLastTimestamp;

    private double SecsToNextTicket => RestoreSecs - SecsInPeriod;

    /// <summary>Effects are rebuilt one by one, so the maximum and the restore time are only trusted once all are back.</summary>
    protected override void OnLateUpdate()
    {
        if (!m_ticketRulesChanged)
            return;

        m_ticketRulesChanged = false;
        ContinuePeriod();
    }

    /// <summary>Catches up on the time in which no bar was active. After a whole period, the begun one counts too.</summary>
    private void ProcessTimerStuff() => ContinuePeriod(bonusIfOverdue: 1);

    /// <summary>Judges by the timestamp, not the timer: the game may have been minimised for many periods.</summary>
    private void ContinuePeriod(int bonusIfOverdue = 0)
    {
        if (AreTicketsFull)
        {
            EndRegeneration();
            return;
        }

        EnsurePeriodHasBegun();
        if (TicketsDue() is > 0 and var due)
            RestoreTickets(due + bonusIfOverdue);
        else
            StartTimer();
    }

    /// <summary>A start in the future means that the clock was set back; waiting for it would stall the countdown.</summary>
    private void EnsurePeriodHasBegun()
    {
        if ((long)m_eqPlayerData.TicketLastTimestamp == 0 || SecsInPeriod < 0)
            m_eqPlayerData.TicketLastTimestamp = Timestamp.Now;
    }

    private int TicketsDue()
    {
        var missing = m_eqPlayerData.TicketMoneyMax - m_eqPlayerData.TicketMoney;
        return RestoreSecs == 0 ? missing : (int)Math.Min(SecsInPeriod / RestoreSecs, missing);
    }

    private void RestoreTickets(int count)
    {
        m_eqPlayerData.TicketMoney += count;
        StartNewPeriod();
    }

    private void StartNewPeriod()
    {
        m_eqPlayerData.TicketLastTimestamp = 0;
        ContinuePeriod();
    }

    private void EndRegeneration()
    {
        m_eqPlayerData.TicketLastTimestamp = 0;
        m_ticketRestoreTimeText.Owner.Active = false;
        StopTimer();
    }

    private void StartTimer()
    {
        m_ticketRestoreTimeText.Owner.Active = true;
        UpdateTimerUI();
        m_timer.Init(m_eqPlayerData.TicketLastTimestamp, RestoreSecs, OnTimeout, OnSecondPassed);
        m_timer.StartTiming();
    }

    private void StopTimer()
    {
        // Emptied as well, or the timer would resume by itself with the next activation.
        m_timer.StopTiming();
        m_timer.Init(0, 0, null, null);
    }

    private void OnTimeout() => ContinuePeriod();

    private void OnSecondPassed()
    {
        // More time left than a period has: the clock was set back.
        if (m_timer.ElapsedSeconds > m_timer.TotalDuration)
            ContinuePeriod();
        else
            UpdateTimerUI();
    }

    private void UpdateTimerUI() =>
        SetTicketRestoreTimerText(StringTools.FloatTimeTo24hClockFormat((float)Math.Max(SecsToNextTicket, 0)));
}
