using System.Globalization;

namespace Wobblings.Bench;

/// <summary>What bench-start opens and for how long it plays; worlds and levels are counted from 1.</summary>
internal sealed record BenchSettings(int World, int Level, int Seats, int Seconds, double MenuSeconds)
{
    /// <summary>Stop after the stay on the first menu and print the figures bench-floor prints.</summary>
    public bool MenuOnly { get; init; }

    /// <summary>Compare the game's start with the bare window's instead of benching one run.</summary>
    public bool VersusFloor { get; init; }

    /// <summary>With <see cref="VersusFloor"/>: every game run starts with an empty raster cache.</summary>
    public bool Cold { get; init; }

    /// <summary>Players in the store besides the bench's own, each with every level finished; given, a level finish is timed.</summary>
    public int? Players { get; init; }

    public static BenchSettings Parse(IReadOnlyList<string> args)
    {
        var settings = new BenchSettings(5, 10, 0, 60, 1);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is StartupBenchCommand.MENU_ONLY or StartupBenchCommand.VERSUS_FLOOR or StartupBenchCommand.COLD)
            {
                settings = name switch
                {
                    StartupBenchCommand.MENU_ONLY => settings with { MenuOnly = true },
                    StartupBenchCommand.VERSUS_FLOOR => settings with { VersusFloor = true },
                    _ => settings with { Cold = true },
                };
                continue;
            }
            if (i + 1 >= args.Count || !double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || value < 0)
            {
                throw new ArgumentException($"{name} needs a number.");
            }
            i++;
            settings = name switch
            {
                "--world" when value >= 1 => settings with { World = (int)value },
                "--level" when value >= 1 => settings with { Level = (int)value },
                "--seats" when value is >= 1 and <= 10 => settings with { Seats = (int)value },
                "--seconds" when value >= 1 => settings with { Seconds = (int)value },
                "--menu-seconds" => settings with { MenuSeconds = value },
                "--players" when value <= 10000 => settings with { Players = (int)value },
                _ => throw new ArgumentException($"Unknown or out-of-range argument \"{name} {args[i]}\" for bench-start."),
            };
        }
        return settings;
    }
}
