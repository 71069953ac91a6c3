/*
 * Steps an engine frame by frame to check when routines resume and timers fire, and what stops
 * them. The constructor builds a scene holding one Runner, and the tests start routines and timers
 * on it. Results come back through the journal or through Runner.MarkedFrame. Taking from the
 * journal also empties it, so a bare Take before a step throws away earlier entries. The expected
 * numbers rest on 60 frames to a second.
 */
using System.Collections;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly Journal journal = new();
    private Runner runner = null!;

    public RoutineTests()
    {
        host.LoadScene(() => runner = new SceneObject("Runner").AddComponent<Runner>());
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Half a second is 30 frames at scale 1 and 15 at scale 2. At scale 0 game time stands still,
    /// so -1 stands for a wait that never ends, while a real-time wait still takes 30.
    /// </summary>
    [Theory]
    [InlineData("game", 1f, 0.5f, 30, 30)]
    [InlineData("game", 0f, 0.5f, 600, -1)]
    [InlineData("game", 2f, 0.5f, 15, 15)]
    [InlineData("real", 0f, 0.5f, 30, 30)]
    [InlineData("real", 1f, 0.5f, 30, 30)]
    public void A_wait_ends_after_its_seconds_of_game_or_real_time(string clock, float scale, float seconds, int framesToRun, int expectedFrame)
    {
        Clock.Scale = scale;
        int startFrame = Clock.Frame;
        runner.StartRoutine(WaitThenMark(clock == "game" ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds)));
        // The routine records its own resume frame, so the extra step lets a wait that ends one
        // frame late show up as a wrong number.
        host.Step(framesToRun + 1);
        int expected = expectedFrame < 0 ? -1 : startFrame + expectedFrame;
        Assert.Equal(expected, runner.MarkedFrame);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_null_waits_one_frame()
    {
        int start = Clock.Frame;
        runner.StartRoutine(Steps());
        Assert.Equal(["step 0"], journal.Take());
        host.Step();
        // Swapping the expected absolute frame for an offset keeps the text independent of the
        // start frame. A resume in another frame leaves its raw number in place and fails the
        // comparison.
        Assert.Equal([$"step 1 at +1"], journal.Take().Select(l => l.Replace($"{start + 1}", "+1")));
        host.Step();
        Assert.Equal([$"step 2 at +2"], journal.Take().Select(l => l.Replace($"{start + 2}", "+2")));

        IEnumerator Steps()
        {
            journal.Add("step 0");
            yield return null;
            journal.Add($"step 1 at {Clock.Frame}");
            yield return null;
            journal.Add($"step 2 at {Clock.Frame}");
        }
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_in_the_same_frame()
    {
        runner.Journaling = true;
        host.Step();
        journal.Take();
        // Starting from inside Update puts the yield in the middle of a frame, so the resume can
        // be seen to come after LateUpdate of that same frame.
        runner.StartInNextUpdate = EndOfFrame;
        host.Step();
        Assert.Equal(["Update", "LateUpdate", "end of frame"], journal.Take());

        IEnumerator EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }
    }

    [Fact]
    public void Stopped_routines_never_resume()
    {
        var first = runner.StartRoutine(Forever("first"));
        runner.StartRoutine(Forever("second"));
        host.Step();
        journal.Take();

        runner.StopRoutine(first);
        host.Step();
        Assert.Equal(["second"], journal.Take());
        Assert.False(first.IsRunning);

        runner.StopAllRoutines();
        host.Step(3);
        Assert.Empty(journal.Take());
    }

    [Fact]
    public void Deactivation_stops_routines_and_timers_but_disabling_the_component_does_not()
    {
        runner.StartRoutine(Forever("routine"));
        // The interval equals one frame, so the timer is due once a step, like the routine.
        runner.InvokeRepeating(() => journal.Add("timer"), 0f, 1f / 60f);
        host.Step();
        journal.Take();

        runner.Enabled = false;
        host.Step();
        Assert.Equal(["routine", "timer"], journal.Take());

        // Switching back on at once shows that the routine and timer were ended for good, not
        // paused.
        runner.SceneObject.SetActive(false);
        runner.SceneObject.SetActive(true);
        host.Step(5);
        Assert.Empty(journal.Take());
        Assert.False(runner.IsInvoking());
    }

    [Fact]
    public void Timers_run_once_or_repeat_in_game_time_until_cancelled()
    {
        var once = runner.Invoke(() => journal.Add("once"), 0.5f);
        runner.InvokeRepeating(() => journal.Add("tick"), 0.25f, 0.25f);
        // Ticks fall at 0.25, 0.5, 0.75 and 1 second. At 0.5 both timers are due and the one set
        // first runs first.
        host.StepSeconds(1.01f);
        Assert.Equal(["tick", "once", "tick", "tick", "tick"], journal.Take());
        Assert.False(once.IsPending);
        Assert.True(runner.IsInvoking());

        Clock.Scale = 0f;
        host.StepSeconds(2f);
        Assert.Empty(journal.Take());

        Clock.Scale = 1f;
        runner.CancelInvoke();
        host.StepSeconds(2f);
        Assert.Empty(journal.Take());
    }

    [Fact]
    public void A_routine_yielding_something_else_is_stopped_with_an_error()
    {
        // With rethrowing off, the error goes to the log and Step returns normally, so the log can
        // be read.
        using var tolerant = new TestEngine(rethrowExceptions: false);
        Runner other = null!;
        tolerant.LoadScene(() => other = new SceneObject("Odd").AddComponent<Runner>());
        var routine = other.StartRoutine(YieldsANumber());
        tolerant.Step(2);
        Assert.False(routine.IsRunning);
        Assert.Contains(tolerant.LogLines(LogLevel.Error), l => l.Contains("Runner on \"Odd\" yielded 5"));

        static IEnumerator YieldsANumber()
        {
            yield return 5;
        }
    }

    private IEnumerator WaitThenMark(Wait wait)
    {
        yield return wait;
        runner.MarkedFrame = Clock.Frame;
    }

    /// <summary>
    /// Yields before it writes, so starting it leaves the journal empty and the first entry comes a
    /// frame later.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        while (true)
        {
            yield return null;
            journal.Add(name);
        }
    }

    private sealed class Runner : Behaviour
    {
        /// <summary>
        /// Stays at -1 until a WaitThenMark routine resumes.
        /// </summary>
        public int MarkedFrame { get; set; } = -1;

        public bool Journaling { get; set; }

        public Func<IEnumerator>? StartInNextUpdate { get; set; }

        protected override void Update()
        {
            if (Journaling) Journal.Current.Add("Update");
            if (StartInNextUpdate is null) return;
            StartRoutine(StartInNextUpdate());
            // Cleared so that the routine starts in one Update and not again in the next.
            StartInNextUpdate = null;
        }

        protected override void LateUpdate()
        {
            if (Journaling) Journal.Current.Add("LateUpdate");
        }
    }
}
