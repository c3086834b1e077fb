namespace Wobblings.Engine.Backends;

/// <summary>Real time in seconds since the back end started; the host derives frame deltas from it.</summary>
public interface IClock
{
    double Seconds { get; }
}
