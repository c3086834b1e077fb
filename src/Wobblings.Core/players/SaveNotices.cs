namespace Wobblings.Core.Players;

/// <summary>
/// The notices about the save file that the player has yet to see. The store raises them where it finds the
/// trouble; the game's screens take them one by one and show them. Each kind is raised once a run at most, so a
/// save that fails again and again is told once.
/// </summary>
public static class SaveNotices
{
    private static readonly object Gate = new();
    private static readonly HashSet<SaveNotice> Raised = [];
    private static readonly Queue<SaveNotice> Pending = new();

    public static void Raise(SaveNotice notice)
    {
        lock (Gate)
        {
            if (Raised.Add(notice))
            {
                Pending.Enqueue(notice);
            }
        }
    }

    /// <summary>The next notice not yet shown, or false when there is none.</summary>
    public static bool TryTake(out SaveNotice notice)
    {
        lock (Gate)
        {
            return Pending.TryDequeue(out notice);
        }
    }

    /// <summary>Forgets every notice, as at the start of a run.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Raised.Clear();
            Pending.Clear();
        }
    }
}
