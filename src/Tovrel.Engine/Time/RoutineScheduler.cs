/*
 * Drives routines by calling MoveNext on their iterators and turning what they yield into the
 * condition for the next resume. Start takes the first step at once and lists the routine only if
 * it is still running; RunDue and RunEndOfFrame resume it later. Stopped routines stay listed
 * until a pass ends, so indexes hold while bodies run.
 */
namespace Tovrel.Engine;

/// <summary>Steps the routines of every behaviour at the routine phase and at the end of the frame.</summary>
internal sealed class RoutineScheduler(GameEngine engine)
{
    private readonly List<Routine> running = [];

    public int Count => running.Count;

    public void Start(Routine routine)
    {
        Step(routine);
        if (routine.IsRunning) running.Add(routine);
    }

    public void RunDue()
    {
        var clock = engine.GameClock;
        int frame = clock.Frame;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            // A routine started earlier this frame has already stepped, so its null yield must
            // wait for the next frame.
            if (!r.IsRunning || r.LastStepFrame == frame) continue;
            bool due = r.WaitKind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameSeconds => clock.PreciseTime >= r.ResumeAt,
                WaitKind.RealSeconds => clock.PreciseRealTime >= r.ResumeAt,
                _ => false,
            };
            if (due) Step(r);
        }
        Compact();
    }

    public void RunEndOfFrame()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            // LastStepFrame is not checked, so a routine that yields EndOfFrame during RunDue
            // resumes in this same frame.
            if (r.IsRunning && r.WaitKind == WaitKind.EndOfFrame) Step(r);
        }
        Compact();
    }

    public void Clear()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }

    private void Compact() => running.RemoveAll(static r => !r.IsRunning);

    private void Step(Routine r)
    {
        var clock = engine.GameClock;
        r.LastStepFrame = clock.Frame;
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            r.Stop();
            engine.ReportException(r.Owner, "routine", e);
            return;
        }
        // The body may have stopped its own routine during MoveNext; what it yielded is then
        // ignored.
        if (!r.IsRunning) return;
        if (!more)
        {
            r.Stop();
            return;
        }
        switch (r.Body.Current)
        {
            case null:
                r.WaitKind = WaitKind.NextFrame;
                break;
            case Wait w:
                r.WaitKind = w.Kind;
                // Wait.Seconds(0.5) yielded at game time 2.0 gives 2.5, and the first RunDue at or
                // past that resumes it.
                r.ResumeAt = w.Kind == WaitKind.RealSeconds ? clock.PreciseRealTime + w.Duration : clock.PreciseTime + w.Duration;
                break;
            default:
                r.Stop();
                engine.EngineLog.Error($"A routine of {r.Owner.GetType().Name} on \"{r.Owner.Name}\" yielded {r.Body.Current}; " +
                    "routines yield null, Wait.Seconds, Wait.RealSeconds or Wait.EndOfFrame");
                break;
        }
    }
}
