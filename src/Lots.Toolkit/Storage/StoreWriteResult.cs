namespace Lots.Toolkit;

/// <summary>How a write to the preference store ended. Only <see cref="Saved"/> means the value is kept.</summary>
public enum StoreWriteResult
{
    /// <summary>Written and committed.</summary>
    Saved,

    /// <summary>Another program holds the store's write lock; trying again a little later may succeed.</summary>
    Locked,

    /// <summary>The disk (or the store's size limit) is full.</summary>
    DiskFull,

    /// <summary>The store's file or folder may not be written.</summary>
    ReadOnly,

    /// <summary>Any other failure of the disk or the file.</summary>
    Failed,
}
