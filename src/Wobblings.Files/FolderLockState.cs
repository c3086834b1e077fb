namespace Wobblings.Files;

/// <summary>How taking a data folder's lock went.</summary>
public enum FolderLockState
{
    /// <summary>This process holds the folder and may write in it.</summary>
    Held,

    /// <summary>Another process holds the folder: this one must not write the files the lock guards.</summary>
    HeldElsewhere,

    /// <summary>No lock can be had (a folder that cannot be written): writes are tried and fail on their own.</summary>
    Unavailable,
}
