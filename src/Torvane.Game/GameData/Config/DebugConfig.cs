using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;

namespace Torvane.Game.GameData.Config;

/// <summary>The developer's choice of tuning set. Each choice, and each start, fetches that set from the feed.</summary>
public sealed class DebugConfig : Component
{
    /// <summary>The chosen set: 0 release, 1 developers, 2 game design, 3 testers.</summary>
    public const string SheetPreference = "GameConfigSheet";

    [Wired] private Toggle m_releaseToggle = null!;
    [Wired] private Toggle m_developersToggle = null!;
    [Wired] private Toggle m_gameDesignToggle = null!;
    [Wired] private Toggle m_testersToggle = null!;
    [Wired] private Label m_statusText = null!;

    /// <summary>The document keys of release, developers, game design and testers, in that order.</summary>
    [Wired] private string[] m_keys = [];

    private readonly List<Toggle> toggles = [];

    public void OnReleaseToggle(bool isOn) => SetupToggles(0);

    public void OnDevToggle(bool isOn) => SetupToggles(1);

    public void OnGdToggle(bool isOn) => SetupToggles(2);

    public void OnTestersToggle(bool isOn) => SetupToggles(3);

    /// <summary>Chooses the set, stores the choice and fetches it; with no feed host, says so and sends nothing.</summary>
    public void SetupToggles(int nm)
    {
        // A hand-edited preference may name no set.
        if (nm < 0 || nm >= toggles.Count)
            nm = 0;

        var config = GameConfig.configData.config;
        Log.Warn($"Current config {config.name} {config.version}");
        Platform.Preferences.SetInt(SheetPreference, nm);
        Platform.Preferences.Flush();

        Listen(false);
        for (var i = 0; i < toggles.Count; i++)
            toggles[i].IsOn = i == nm;
        Listen(true);

        if (!GameConfig.HasFeedHost)
        {
            m_statusText.Text = Translate("ConfigFeedNoHost");
            return;
        }

        m_statusText.Text = Translate("ConfigFeedLoading");
        GameConfig.Reload(OnLoaded, nm < m_keys.Length ? m_keys[nm] : "", OnFailed);
    }

    protected override void OnFirstFrame()
    {
        toggles.AddRange([m_releaseToggle, m_developersToggle, m_gameDesignToggle, m_testersToggle]);
        SetupToggles(Platform.Preferences.GetInt(SheetPreference));
    }

    private static string Translate(string key) => Platform.Translations.Translate(key);

    private void Listen(bool on)
    {
        m_releaseToggle.Changed -= OnReleaseToggle;
        m_developersToggle.Changed -= OnDevToggle;
        m_gameDesignToggle.Changed -= OnGdToggle;
        m_testersToggle.Changed -= OnTestersToggle;
        if (!on)
            return;

        m_releaseToggle.Changed += OnReleaseToggle;
        m_developersToggle.Changed += OnDevToggle;
        m_gameDesignToggle.Changed += OnGdToggle;
        m_testersToggle.Changed += OnTestersToggle;
    }

    private void OnLoaded()
    {
        var config = GameConfig.configData.config;
        Log.Warn($"New config {config.name} {config.version}");
        if (this.IsAlive())
            m_statusText.Text = $"{config.name} {config.version}";
    }

    private void OnFailed(string reason)
    {
        if (this.IsAlive())
            m_statusText.Text = string.Format(Translate("ConfigFeedFailed"), reason);
    }
}
