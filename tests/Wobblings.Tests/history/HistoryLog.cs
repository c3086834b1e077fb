using Wobblings.Core.Resources;

namespace Wobblings.Tests.History;

/// <summary>Collects developer-log lines from any thread (the history's writer logs from its own) for one test.</summary>
public sealed class HistoryLog : IDisposable
{
    private readonly List<string> _lines = [];
    private readonly Action<string> _previous;

    public HistoryLog()
    {
        _previous = DeveloperLog.SetSink(line =>
        {
            lock (_lines)
            {
                _lines.Add(line);
            }
        });
    }

    public List<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public void Dispose() => DeveloperLog.SetSink(_previous);
}
