using Wobblings.Engine.Diagnostics;

namespace Wobblings.Engine.Rendering;

/// <summary>
/// The ordered list of drawing layers, back to front. Renderers draw by layer first, then by depth.
/// Starts with "Background", "Default", "Foreground", "MovingLayer", "UI"; a game inserts its own.
/// </summary>
public sealed class DrawingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";
    public const string MovingLayer = "MovingLayer";
    public const string UI = "UI";

    private readonly List<string> _order = [Background, Default, Foreground, MovingLayer, UI];
    private readonly HashSet<string> _reported = new();

    public IReadOnlyList<string> Order => _order;

    /// <summary>Adds a layer right in front of <paramref name="behind"/>, or at the front when that is null.</summary>
    public void Register(string name, string? behind = null)
    {
        if (_order.Contains(name))
        {
            return;
        }
        int index = behind == null ? _order.Count : _order.IndexOf(behind) + 1;
        if (index <= 0)
        {
            index = _order.Count;
        }
        _order.Insert(index, name);
    }

    /// <summary>Back-to-front position of a layer; an unknown name draws as "Default" and is logged once.</summary>
    public int IndexOf(string name)
    {
        int index = _order.IndexOf(name);
        if (index >= 0)
        {
            return index;
        }
        if (_reported.Add(name))
        {
            EngineLog.Write($"Unknown drawing layer \"{name}\"; drawn as \"{Default}\".");
        }
        return _order.IndexOf(Default);
    }
}
