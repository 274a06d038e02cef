namespace Torvane.Game.GameData.Config;

/// <summary>One refresh of all the tables: it completes once every table has taken its answer.</summary>
internal sealed class ReloadState(int sheetCount, Action? onCallLoaded, Action<string>? onFailed)
{
    private bool m_failed;

    public int countLoaded { get; private set; }

    public void OnSheetLoaded()
    {
        if (++countLoaded == sheetCount)
            onCallLoaded?.Invoke();
    }

    /// <summary>Only the first failure is reported; the refresh can no longer complete.</summary>
    public void OnSheetFailed(string reason)
    {
        if (m_failed)
            return;

        m_failed = true;
        onFailed?.Invoke(reason);
    }
}
