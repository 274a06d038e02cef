using Torvane.Engine.Storage;

namespace Torvane.Game.Utils;

/// <summary>The root of a stored profile, which knows the version that it was written with.</summary>
public abstract class BaseProfileData
{
    [Stored] private int m_version;

    protected BaseProfileData() => UpdateToNewVersion();

    /// <summary>The version that this build writes.</summary>
    public virtual int Version => 1;

    /// <summary>The version that the record has.</summary>
    public int CurVersion => m_version;

    /// <summary>The record is older than this build, and awaits migration.</summary>
    public bool NewVersion => CheckVersions();

    /// <summary>Runs after reading; true asks for the record to be written back.</summary>
    public virtual bool Init()
    {
        var isOutdated = CheckVersions();
        RandomizeCryptoKeys();
        return isOutdated;
    }

    /// <summary>Why the record, as read, cannot be the game's; null when it can.</summary>
    public virtual string? Flaw() => null;

    public virtual void DeInit()
    {
    }

    public virtual void RandomizeCryptoKeys()
    {
    }

    public virtual bool CheckVersions() => m_version < Version;

    public void UpdateToNewVersion() => m_version = Version;
}
