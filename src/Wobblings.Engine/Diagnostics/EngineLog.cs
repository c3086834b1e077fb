namespace Wobblings.Engine.Diagnostics;

/// <summary>
/// The engine's developer log: recoveries from missing or damaged files, unknown names, back-end fallbacks.
/// Lines go to standard error unless the game or a test installs its own sink.
/// </summary>
public static class EngineLog
{
    private static Action<string> _sink = line => Console.Error.WriteLine(line);

    public static void Write(string line) => _sink(line);

    /// <summary>Replaces where lines go; returns the previous sink so it can be put back.</summary>
    public static Action<string> SetSink(Action<string> sink)
    {
        Action<string> previous = _sink;
        _sink = sink;
        return previous;
    }
}
