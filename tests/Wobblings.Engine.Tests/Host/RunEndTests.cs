/*
 * Checks that GameHost.Run raises Stopping at its end and that one failing handler does not keep
 * the later ones from running. The exception must end up in the log, which the test captures
 * through a replaced sink.
 */
using Wobblings.Engine.Diagnostics;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Host;

public class RunEndTests
{
    [Fact]
    public void The_end_of_a_run_calls_every_handler_once_even_after_one_that_throws()
    {
        var game = new TestGame();
        var calls = new List<string>();
        var log = new List<string>();
        Action<string> previous = EngineLog.SetSink(log.Add);
        try
        {
            game.Host.Stopping += () => calls.Add("first");
            game.Host.Stopping += () => throw new InvalidOperationException("disk gone");
            game.Host.Stopping += () => calls.Add("last");
            game.Step(3);
            // Ordinary steps must not raise the event.
            Assert.Empty(calls);

            // Set before Run, so that the loop has a reason to end by itself.
            game.Backend.CloseRequested = true;
            game.Host.Run();
        }
        finally
        {
            EngineLog.SetSink(previous);
        }

        Assert.Equal(["first", "last"], calls);
        Assert.Contains(log, line => line.Contains("disk gone"));
    }
}
