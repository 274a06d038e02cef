using Torvane.Engine.Services;
using Torvane.Engine.Storage;

namespace Torvane.Game.Utils;

/// <summary>How a read found its profile's text.</summary>
public enum ProfileRecovery
{
    /// <summary>The text was usable, or there was none at a first start.</summary>
    None,

    /// <summary>The text could not be the game's, and the last good copy was loaded in its place.</summary>
    LastGoodCopy,

    /// <summary>Neither the text nor a last good copy could be used, and a new profile was started.</summary>
    StartedAnew,
}

/// <summary>
/// A record kept as one JSON text in the preferences. A text that cannot be used, or cannot be the game's, is kept aside,
/// never lost, and its last good copy takes its place.
/// </summary>
public abstract class Profile<T, TData>
    where T : Profile<T, TData>
    where TData : BaseProfileData, new()
{
    private const string NoText = "it holds no profile";

    private readonly List<string> m_keptAside = [];

    /// <summary>The live record. Loading and clearing replace it, so do not hold it across them.</summary>
    public TData Data { get; set; } = new();

    public virtual string MainSaveKey => "Quorvex_ProfileData";

    /// <summary>What the last read had to do for want of a usable text.</summary>
    public ProfileRecovery Recovery { get; private set; }

    /// <summary>The names under which the last read kept the texts that it could not use.</summary>
    public IReadOnlyList<string> KeptAside => m_keptAside;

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
        Replace(new TData());
        Save();
    }

    /// <summary>The half of <see cref="Load"/> that never flushes.</summary>
    internal void Read()
    {
        var store = Platform.Preferences;
        var text = store.GetString(MainSaveKey);
        var lastGood = store.GetLastGoodString(MainSaveKey) ?? "";
        m_keptAside.Clear();
        Recovery = ProfileRecovery.None;

        // With no text and no backup of one this is a first start, unless the store found its files damaged. A text that
        // has gone while its backup holds one is damage.
        if (text == "" && lastGood == "")
        {
            Replace(new TData());
            if (store.KeptAtLoad.Count > 0)
                Recovery = ProfileRecovery.StartedAnew;
        }
        else if (Adopt(text) is { } problem)
        {
            Recover(text, lastGood, problem);
        }
    }

    /// <summary>The half of <see cref="Save"/> that never flushes.</summary>
    internal void Write() => Platform.Preferences.SetString(MainSaveKey, RecordJson.Write(Data));

    protected void Log(string text) => Logger.Log(text);

    /// <summary>Takes the text as the record, or says why it cannot be the game's.</summary>
    private string? Adopt(string text)
    {
        if (text == "")
            return NoText;

        try
        {
            var data = RecordJson.Read<TData>(text, finiteOnly: true);
            if (data.Flaw() is { } flaw)
                return flaw;

            Replace(data);
            return null;
        }
        catch (RecordFormatException exception)
        {
            return exception.Message;
        }
    }

    private void Recover(string damagedText, string lastGood, string problem)
    {
        Keep(damagedText);
        var lastGoodProblem = lastGood == damagedText ? problem : Adopt(lastGood);
        if (lastGoodProblem is not null)
        {
            if (lastGood != damagedText)
                Keep(lastGood);
            Replace(new TData());
        }

        Recovery = lastGoodProblem is null ? ProfileRecovery.LastGoodCopy : ProfileRecovery.StartedAnew;

        // The next flush, whoever asks for it, replaces the backup: by then the store must hold the good text.
        Platform.Preferences.SetString(MainSaveKey, lastGoodProblem is null ? lastGood : "");
        var kept = m_keptAside.Count > 0 ? $" What it held is kept as {string.Join(" and ", m_keptAside)}." : "";
        var outcome = (lastGoodProblem, lastGood) switch
        {
            (null, _) => "its last good copy is loaded",
            (_, "") => "a new one is started, as it has no last good copy",
            _ => $"a new one is started, as its last good copy cannot be used either ({lastGoodProblem})",
        };
        Engine.Diagnostics.Log.Error($"The profile {MainSaveKey} cannot be used ({problem}).{kept} Instead {outcome}.");
    }

    private void Keep(string text)
    {
        if (text != "")
            m_keptAside.Add(Platform.Preferences.KeepAside(MainSaveKey, text));
    }

    private void Replace(TData data)
    {
        Data.DeInit();
        Data = data;
    }
}
