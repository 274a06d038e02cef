namespace Torvane.Engine.Storage;

/// <summary>For a record whose working form differs from its stored fields.</summary>
public interface IStorageHooks
{
    /// <summary>Brings the stored fields up to date.</summary>
    void BeforeWrite();

    /// <summary>Runs once the record and everything in it has been read. Throw to refuse the text.</summary>
    void AfterRead();
}
