namespace Wobblings.Bench;

/// <summary>What bench-start opens and for how long it plays; worlds and levels are counted from 1.</summary>
public sealed record BenchSettings
{
    public const int MAX_PLAYERS = 10000;

    public int World { get; init; } = 5;
    public int Level { get; init; } = 10;

    /// <summary>Seats a side every puzzle is given; 0 keeps the level's own.</summary>
    public int Seats { get; init; }

    /// <summary>How long the bench plays the level: wall-clock seconds in a window, 60 frames each headless.</summary>
    public int Seconds { get; init; } = 60;

    /// <summary>How long each menu stays before its button is pressed.</summary>
    public double MenuSeconds { get; init; } = 1;

    /// <summary>Stop after the stay on the first menu and print the figures bench-floor prints.</summary>
    public bool MenuOnly { get; init; }

    /// <summary>Compare the game's start with the bare window's instead of benching one run.</summary>
    public bool VersusFloor { get; init; }

    /// <summary>With <see cref="VersusFloor"/>: every game run starts with an empty raster cache.</summary>
    public bool Cold { get; init; }

    /// <summary>Players in the store besides the bench's own, each with every level finished; given, a level finish is timed.</summary>
    public int? Players { get; init; }
}
