/*
 * Reads seconds from raylib's timer, which starts when the window is initialised.
 */
namespace Wobblings.Engine.Backends.Raylib;

internal sealed class RaylibClock : IClock
{
    public double Seconds => Raylib_cs.Raylib.GetTime();
}
