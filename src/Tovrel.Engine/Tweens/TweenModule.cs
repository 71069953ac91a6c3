namespace Tovrel.Engine;

/// <summary>Advances every tween of the engine once a frame, after routines and timers and before late updates.</summary>
public sealed class TweenModule : EngineModule
{
    private readonly GameEngine engine;
    private readonly List<Tween> tweens = [];

    internal TweenModule(GameEngine engine) => this.engine = engine;

    /// <summary>The number of tweens that have neither ended nor been stopped.</summary>
    public int RunningCount
    {
        get
        {
            int running = 0;
            foreach (var t in tweens)
                if (t.IsRunning) running++;
            return running;
        }
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    /// <inheritdoc />
    protected internal override void Animate()
    {
        var clock = engine.GameClock;
        double gameTime = clock.PreciseTime;
        double realTime = clock.PreciseRealTime;
        // Tweens made by completion actions join at the end and move from the next frame on.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsRunning) continue;
            try
            {
                tween.Advance(gameTime, realTime);
            }
            catch (Exception e)
            {
                tween.Stop();
                engine.ReportException(tween.Owner, "tween", e);
            }
        }
        tweens.RemoveAll(static t => !t.IsRunning);
    }

    /// <inheritdoc />
    protected internal override void SceneUnloaded()
    {
        foreach (var t in tweens) t.Stop();
        tweens.Clear();
    }
}
