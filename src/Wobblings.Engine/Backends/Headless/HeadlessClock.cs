namespace Wobblings.Engine.Backends.Headless;

/// <summary>A clock that moves only by a fixed step at each frame.</summary>
public sealed class HeadlessClock : IClock
{
    public HeadlessClock(double step)
    {
        Step = step;
    }

    public double Step { get; set; }

    public double Seconds { get; private set; }

    internal void Advance() => Seconds += Step;
}
