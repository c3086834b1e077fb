using System.Runtime.InteropServices;

namespace Wobblings.Engine.Host;

/// <summary>
/// Ctrl+C, a terminal that closes and SIGTERM (a log-out, a shutdown) end the run like the window's close button:
/// the frame loop stops and the host's <see cref="GameHost.Stopping"/> handlers run on the main thread. A second
/// signal while the first is still being handled ends the process at once, so a hung game can always be stopped.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    private QuitSignals(GameHost host)
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref _received) == 1)
                    {
                        context.Cancel = true;
                        host.Quit();
                    }
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // A platform without signals quits by its window alone.
            }
        }
    }

    /// <summary>Lets the signals quit <paramref name="host"/> until the result is disposed.</summary>
    public static QuitSignals Install(GameHost host) => new(host);

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }
}
