namespace Torvane.Engine.Content;

/// <summary>Designer data in a file of its own. It is loaded once, shared, and never written.</summary>
public abstract class DataAsset
{
    /// <summary>The resource path; empty for an asset written inline in another file.</summary>
    public string AssetPath { get; internal set; } = "";

    public string AssetName => Path.GetFileName(AssetPath);

    public override string ToString() => AssetName;
}
