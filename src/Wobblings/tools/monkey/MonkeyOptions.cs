namespace Wobblings.Tools.Monkey;

/// <summary>How long and how the monkey plays: seconds of game time, the seed of its choices, window or headless.</summary>
public sealed record MonkeyOptions
{
    public double Seconds { get; init; } = 60;
    public int Seed { get; init; } = 1;
    public bool Window { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>The data folder to play in; null plays in a fresh temporary folder removed afterwards.</summary>
    public string? DataDir { get; init; }

    /// <summary>Plays with the pointer, or without it by the keys alone or a gamepad alone.</summary>
    public MonkeyInput Input { get; init; } = MonkeyInput.Pointer;

    /// <summary>Also prints the memory line every so many seconds of game time, on whatever screen is open; null: only on the category menu.</summary>
    public double? MemoryEverySeconds { get; init; }

    /// <summary>Prints every screen that opens (with the scene stack) and every action, to follow a failure back.</summary>
    public bool Trace { get; init; }
}
