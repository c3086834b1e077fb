using Wobblings.Core.Localisation;

namespace Wobblings.Core.Players;

/// <summary>
/// The choices grown-ups make on their screen, kept per device in the stored settings: worlds open one after
/// another, no hints, and a daily play-time reminder. All are off until a grown-up turns them on.
/// </summary>
public static class GrownUpSettings
{
    public const string LOCK_WORLDS_KEY = "GrownUpsLockWorlds";
    public const string HINTS_OFF_KEY = "GrownUpsHintsOff";
    public const string REMINDER_MINUTES_KEY = "GrownUpsReminderMinutes";

    /// <summary>The reminder's choices in minutes; 0 is off.</summary>
    public static readonly IReadOnlyList<int> ReminderChoices = [0, 15, 30, 60];

    public static bool LockWorlds
    {
        get => Settings.Store.GetInt(LOCK_WORLDS_KEY) == 1;
        set => Settings.Store.SetInt(LOCK_WORLDS_KEY, value ? 1 : 0);
    }

    /// <summary>When true the game offers no hints.</summary>
    public static bool HintsOff
    {
        get => Settings.Store.GetInt(HINTS_OFF_KEY) == 1;
        set => Settings.Store.SetInt(HINTS_OFF_KEY, value ? 1 : 0);
    }

    /// <summary>Minutes of play a day before the pause screen; 0 (or any value not among the choices) is off.</summary>
    public static int ReminderMinutes
    {
        get => ReminderChoices.Contains(Settings.Store.GetInt(REMINDER_MINUTES_KEY)) ? Settings.Store.GetInt(REMINDER_MINUTES_KEY) : 0;
        set => Settings.Store.SetInt(REMINDER_MINUTES_KEY, ReminderChoices.Contains(value) ? value : 0);
    }

    /// <summary>The reminder choice after the current one, round again to off after the last.</summary>
    public static int NextReminderChoice(int minutes) =>
        ReminderChoices[(ReminderChoices.ToList().IndexOf(minutes) + 1) % ReminderChoices.Count];

    /// <summary>
    /// With worlds locked, a world opens once every level of the world before it is finished; the first world is
    /// always open. <paramref name="levelsPerWorld"/> gives each world's number of levels.
    /// </summary>
    public static bool IsWorldLocked(PlayerPersistable player, int world, IReadOnlyList<int> levelsPerWorld)
    {
        if (!LockWorlds || world <= 0)
        {
            return false;
        }
        int previous = world - 1;
        int finished = previous < player.categories.Count ? player.categories[previous].NumCompletedLevels() : 0;
        return finished < levelsPerWorld[previous];
    }
}
