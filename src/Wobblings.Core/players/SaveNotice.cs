namespace Wobblings.Core.Players;

/// <summary>What the player is to be told about the save file; each is told at most once a run.</summary>
public enum SaveNotice
{
    /// <summary>A save failed (a read-only or full disk, a folder where the file should be): progress is not kept.</summary>
    SavesFail,

    /// <summary>Another copy of the game holds the data folder: this one plays without saving.</summary>
    FolderInUse,

    /// <summary>The save file came from a newer game; it was kept aside untouched.</summary>
    NewerSaveKept,
}
