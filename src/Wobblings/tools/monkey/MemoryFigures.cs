using System.Globalization;
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Host;

namespace Wobblings.Tools.Monkey;

/// <summary>
/// One line of what the process holds: resident memory, the managed heap (live objects, and what the collector has
/// taken from the system), the rest of resident memory (native: libraries, the GL driver, raylib, Skia, sounds),
/// of it what the C heap has in use and what it keeps freed, texture pixels, live nodes, textures and sounds.
/// </summary>
public sealed record MemoryFigures(double GameSeconds, long ResidentBytes, long ManagedBytes, long ManagedCommittedBytes, long TextureBytes,
    int Nodes, int Textures, int Sounds, int AudioPlayers, int Renderers, int Tweens, int Routines)
{
    /// <summary>The C heap when the figures were taken; null where the C library cannot tell.</summary>
    public NativeHeapFigures? Heap { get; init; }

    /// <summary>The screen on top and the window's size: the window's buffers and the pictures' density follow the size, so only lines alike in both compare.</summary>
    public string Screen { get; init; } = "";

    public int WindowWidth { get; init; }

    public int WindowHeight { get; init; }

    /// <summary>Takes the figures now; the managed heap after a full collection, so garbage does not count.</summary>
    public static MemoryFigures Take(GameHost host, double gameSeconds)
    {
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        return new MemoryFigures(gameSeconds, ProcessMemory.ResidentBytes(), managed, GC.GetGCMemoryInfo().TotalCommittedBytes,
            host.Backend.Graphics.LiveTextureBytes, host.CountLiveNodes(),
            host.Backend.Graphics.LiveTextureCount, host.Backend.Audio.LiveSoundCount, host.Backend.Audio.LivePlayerCount,
            host.Renderers.Count, host.Tweens.Count, host.Routines.Count)
        {
            Heap = NativeHeap.Figures(),
            Screen = host.Scenes.CurrentName ?? "",
            WindowWidth = host.Backend.Graphics.Width,
            WindowHeight = host.Backend.Graphics.Height,
        };
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"memory at {GameSeconds,7:0.0} s: rss {Megabytes(ResidentBytes),6:0.0} MB, managed {Megabytes(ManagedBytes),6:0.0} MB "
        + $"(committed {Megabytes(ManagedCommittedBytes),6:0.0} MB), native {Megabytes(ResidentBytes - ManagedCommittedBytes),6:0.0} MB, "
        + $"{HeapText()}"
        + $"texture pixels {Megabytes(TextureBytes),6:0.0} MB, "
        + $"nodes {Nodes}, textures {Textures}, sounds {Sounds}, players {AudioPlayers}, renderers {Renderers}, tweens {Tweens}, routines {Routines}, "
        + $"on {Screen} at {WindowWidth}×{WindowHeight}");

    private string HeapText() => Heap is { } heap
        ? string.Create(CultureInfo.InvariantCulture,
            $"C heap in use {Megabytes(heap.InUseBytes),6:0.0} MB (own pages {Megabytes(heap.OwnPagesBytes),6:0.0}), freed but kept {Megabytes(heap.FreeBytes),6:0.0} MB, ")
        : "";

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
