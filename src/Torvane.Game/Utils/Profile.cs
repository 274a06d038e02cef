using Torvane.Engine.Services;
using Torvane.Engine.Storage;

namespace Torvane.Game.Utils;

/// <summary>A record kept as one JSON text in the preferences. A text that cannot be used is kept aside, never lost.</summary>
public abstract class Profile<T, TData>
    where T : Profile<T, TData>
    where TData : BaseProfileData, new()
{
    private string m_textAsRead = "";

    /// <summary>The live record. Loading and clearing replace it, so do not hold it across them.</summary>
    public TData Data { get; set; } = new();

    public virtual string MainSaveKey => "Quorvex_ProfileData";

    public virtual string GetObjString(BaseProfileData? obj) => obj is null ? "null" : $"{obj.GetHashCode()}";

    public void Load()
    {
        Read();
        InitData();
    }

    public void InitData()
    {
        if (Data.Init())
            Save();
    }

    public void Save()
    {
        Write();
        Platform.Preferences.Flush();
    }

    public void Clear()
    {
        m_textAsRead = "";
        Data = new TData();
        Save();
    }

    /// <summary>The half of <see cref="Load"/> that never flushes.</summary>
    internal void Read()
    {
        var text = Platform.Preferences.GetString(MainSaveKey);
        if (!TryAdopt(text, out var problem))
            Recover(text, problem);
    }

    /// <summary>The half of <see cref="Save"/> that never flushes.</summary>
    internal void Write() => Platform.Preferences.SetString(MainSaveKey, RecordJson.Write(Data));

    /// <summary>Clears a profile that was readable but is of no use, keeping aside whatever it held.</summary>
    internal void Discard(string reason)
    {
        if (m_textAsRead != "" && m_textAsRead != RecordJson.Write(new TData()))
        {
            var file = Platform.Preferences.KeepAside(MainSaveKey, m_textAsRead);
            Engine.Diagnostics.Log.Warn($"The profile {MainSaveKey} {reason}. It is kept as {file}, and a new one is started.");
        }

        Clear();
    }

    protected void Log(string text) => Logger.Log(text);

    private bool TryAdopt(string text, out string problem)
    {
        try
        {
            Data.DeInit();
            Data = text == "" ? new TData() : RecordJson.Read<TData>(text);
            m_textAsRead = text;
            problem = "";
            return true;
        }
        catch (RecordFormatException exception)
        {
            problem = exception.Message;
            return false;
        }
    }

    private void Recover(string damagedText, string problem)
    {
        var store = Platform.Preferences;
        var file = store.KeepAside(MainSaveKey, damagedText);
        var restored = store.GetLastGoodString(MainSaveKey) is { Length: > 0 } lastGood && TryAdopt(lastGood, out _);
        if (!restored)
            TryAdopt("", out _);

        // The next flush, whoever asks for it, replaces the backup: by then the store must hold the good text.
        store.SetString(MainSaveKey, m_textAsRead);
        var outcome = restored ? "its last good copy is loaded" : "a new one is started";
        Engine.Diagnostics.Log.Error(
            $"The profile {MainSaveKey} cannot be read ({problem}). It is kept as {file}, and {outcome}.");
    }
}
