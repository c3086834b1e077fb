using System.Globalization;

namespace Wobblings.Bench;

/// <summary>What bench-start opens and for how long it plays; worlds and levels are counted from 1.</summary>
internal sealed record BenchSettings(int World, int Level, int Seats, int Seconds, double MenuSeconds)
{
    public static BenchSettings Parse(IReadOnlyList<string> args)
    {
        var settings = new BenchSettings(5, 10, 0, 60, 1);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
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
                _ => throw new ArgumentException($"Unknown or out-of-range argument \"{name} {args[i]}\" for bench-start."),
            };
        }
        return settings;
    }
}
