namespace Tovrel.Engine;

/// <summary>Runs the due timers of every behaviour once per frame, in game time.</summary>
internal sealed class TimerScheduler(GameEngine engine)
{
    private readonly List<Timer> timers = [];

    public int Count => timers.Count;

    public void Add(Timer timer, float delay)
    {
        timer.Due = engine.GameClock.PreciseTime + MathF.Max(delay, 0f);
        timers.Add(timer);
    }

    public void RunDue()
    {
        double now = engine.GameClock.PreciseTime;
        int count = timers.Count;
        for (int i = 0; i < count; i++)
        {
            var t = timers[i];
            if (!t.IsPending || t.Due > now) continue;
            // A repeating timer fires at most once a frame; a late one catches up on the following frames.
            if (t.Rate > 0f) t.Due += t.Rate;
            else t.Cancel();
            try
            {
                t.Action();
            }
            catch (Exception e)
            {
                engine.ReportException(t.Owner, "timer", e);
            }
        }
        timers.RemoveAll(static t => !t.IsPending);
    }

    public void Clear()
    {
        foreach (var t in timers) t.Cancel();
        timers.Clear();
    }
}
