/*
 * Exercises the engine's routines on a headless TestGame, whose constructor has already stepped
 * one frame. Routine bodies are iterators that write to a log, a counter or a flag. Tests start
 * them through a component or directly on Host.Routines, advance with Step or Run, and compare
 * what was recorded. The exact frame counts rest on a step of 1/60 second of real time.
 */
using System.Collections;
using Wobblings.Engine.Routines;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Routines;

public class RoutineTests
{
    private static IEnumerator Steps(List<string> log, float seconds)
    {
        log.Add("begin");
        yield return Wait.Seconds(seconds);
        log.Add("after wait");
        yield return null;
        log.Add("next frame");
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_after_the_game_time_has_passed()
    {
        var game = new TestGame();
        var log = new List<string>();
        // The probe gets a list of its own, so its lifecycle lines stay out of the routine's log.
        var owner = game.Add("owner").AddComponent(new Probe("o", new List<string>()));
        var routine = owner.StartRoutine(Steps(log, 0.5f));
        Assert.Equal(["begin"], log);

        // 29 frames make about 0.483 s, just short of the 0.5 s wait; the 30th reaches it.
        game.Step(29);
        Assert.Equal(["begin"], log);
        game.Step();
        Assert.Equal(["begin", "after wait"], log);
        game.Step();
        Assert.Equal(["begin", "after wait", "next frame"], log);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// At time scale 0.5 a frame adds 1/120 s of game time, so 0.25 s takes 30 frames. The unscaled
    /// wait ignores the scale and takes 15.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 30)]
    [InlineData(true, 0.5f, 15)]
    public void Waits_count_game_or_real_time_under_a_time_scale(bool unscaled, float timeScale, int framesToResume)
    {
        var game = new TestGame();
        game.Host.Time.TimeScale = timeScale;
        bool resumed = false;
        IEnumerator Body()
        {
            yield return unscaled ? Wait.UnscaledSeconds(0.25f) : Wait.Seconds(0.25f);
            resumed = true;
        }
        game.Host.Routines.Start(Body());
        game.Step(framesToResume - 1);
        Assert.False(resumed);
        game.Step();
        Assert.True(resumed);
    }

    [Fact]
    public void Nested_iterators_and_waits_on_other_routines_run_in_order()
    {
        var game = new TestGame();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Seconds(0.1f);
            log.Add("inner done");
        }
        IEnumerator Other()
        {
            yield return Wait.Seconds(0.2f);
            log.Add("other done");
        }
        IEnumerator Outer()
        {
            // Yielding an iterator runs it to its end before Outer goes on, so "inner done" comes
            // before "outer".
            yield return Inner();
            log.Add("outer");
            // Other starts only here, so its 0.2 s follow Inner's 0.1 s, and the whole chain fits
            // in the one second run below.
            yield return game.Host.Routines.Start(Other());
            log.Add("outer done");
        }
        game.Host.Routines.Start(Outer());
        game.Run(1f);
        Assert.Equal(["inner", "inner done", "outer", "other done", "outer done"], log);
    }

    [Fact]
    public void Routines_stop_with_their_owner_and_when_stopped()
    {
        var game = new TestGame();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var node = game.Add("owner");
        var owner = node.AddComponent(new Probe("o", new List<string>()));
        owner.StartRoutine(Forever());
        var loose = game.Host.Routines.Start(Forever());
        game.Step(2);
        // Both routines tick once on starting and once in each of the two frames: 2 + 2 * 2 = 6.
        Assert.Equal(6, ticks);

        node.Destroy();
        loose.Stop();
        // Destroy waits for the end of the frame, so the owned routine may still tick in this
        // step. The count is therefore taken after it.
        game.Step();
        int afterStop = ticks;
        game.Step(3);
        Assert.Equal(afterStop, ticks);
        Assert.Equal(0, game.Host.Routines.Count);
    }

    [Fact]
    public void Wait_until_resumes_in_the_frame_the_condition_holds()
    {
        var game = new TestGame();
        bool open = false, passed = false;
        IEnumerator Body()
        {
            yield return Wait.Until(() => open);
            passed = true;
        }
        game.Host.Routines.Start(Body());
        game.Step(3);
        Assert.False(passed);
        // Changed between frames, so the very next step must see it.
        open = true;
        game.Step();
        Assert.True(passed);
    }

    [Fact]
    public void A_delayed_call_happens_once_after_its_time_unless_stopped()
    {
        var game = new TestGame();
        var owner = game.Add("owner").AddComponent(new Probe("o", new List<string>()));
        int calls = 0, cancelledCalls = 0;
        owner.After(0.5f, () => calls++);
        // Stopped through the returned handle, long before its time is up.
        owner.After(0.5f, () => cancelledCalls++).Stop();
        game.Step(29);
        Assert.Equal(0, calls);
        // Runs well past the 0.5 s, so a call that repeated would push the count above 1.
        game.Run(1f);
        Assert.Equal(1, calls);
        Assert.Equal(0, cancelledCalls);
    }
}
