/*
 * Runs small animator controllers in a test engine, frame by frame, and checks states, triggers,
 * bools, clip events and tracks. MakeAnimator builds a scene with one "Counter" object that
 * carries a Catcher and the Animator. Clip events name methods such as OnBlink; the Catcher writes
 * those calls to Journal.Current, and the tests read them back with journal.Take, which also
 * empties the journal. Nothing is entered or fired until the first host.Step, so parameters and
 * frame times can be set before it.
 */
using System.Numerics;
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestEngine host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0f, 1f / 60f)]
    [InlineData(1f, 1f / 60f)]
    public void An_animation_event_fires_once_at_its_time(float eventTime, float frameSeconds)
    {
        // The clip lasts 1 s, so the cases put an event at its start, middle and very end. Frames
        // of 1/60, 0.1 and 0.25 s show that the step size neither skips nor repeats it.
        var clip = new AnimationClip("Blink", 1f).AddEvent(eventTime, "OnBlink");
        var animator = MakeAnimator(new AnimatorController("Blink", clip));
        host.FrameTime = frameSeconds;

        var fires = new List<(float Before, float After)>();
        // Running to 2 s, twice the clip's length, would reveal a second firing after the clip has
        // ended.
        while (animator.StateTime < 2f)
        {
            // No state is entered before the first frame, so -1 marks that frame. An event at 0
            // must fire there, and the check below expects exactly this -1.
            float before = animator.CurrentState is null ? -1f : animator.StateTime;
            host.Step();
            foreach (var _ in journal.Take()) fires.Add((before, animator.StateTime));
        }

        var (from, to) = Assert.Single(fires);
        // The event must lie after the frame's start and no later than its end: with 0.25 s
        // frames, 0.5 belongs to the frame from 0.25 to 0.5. The 1e-5 allows for rounding when
        // frame times are summed.
        if (eventTime == 0f) Assert.Equal(-1f, from);
        else Assert.True(from < eventTime && eventTime <= to + 1e-5f, $"fired between {from} and {to} s for an event at {eventTime} s");
    }

    [Fact]
    public void An_event_of_a_looping_clip_fires_once_per_loop()
    {
        var clip = new AnimationClip("Spin", 0.5f, loop: true).AddEvent(0.2f, "OnBlink");
        MakeAnimator(new AnimatorController("Spin", clip));

        host.StepSeconds(2.1f);

        // With a loop of 0.5 s the event falls at 0.2, 0.7, 1.2 and 1.7 s; the fifth, at 2.2 s, is
        // beyond the 2.1 s played.
        Assert.Equal(4, journal.Take().Count);
    }

    [Fact]
    public void A_trigger_starts_its_transition_once_and_is_used_up()
    {
        var fade = new AnimationClip("Fade", 0.3f).AddEvent(0.15f, "OnBlink");
        var controller = new AnimatorController("Idle")
            .AddState("Fade", fade)
            .AddTransition("Idle", "Fade", AnimatorCondition.Trigger("Text0Change"))
            .AddTransition("Fade", "Idle", AnimatorCondition.ClipEnded);
        var animator = MakeAnimator(controller);
        host.Step();

        animator.SetTrigger("Text0Change");
        host.Step();
        Assert.Equal("Fade", animator.CurrentState);
        // One second outlasts the 0.3 s fade, so ClipEnded leads back to Idle. Had the trigger
        // stayed set, Idle would enter Fade again and a second OnBlink would be in the journal.
        host.StepSeconds(1f);

        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(["Catcher.OnBlink"], journal.Take());

        animator.SetTrigger("Text0Change");
        // Resetting before the next frame withdraws the trigger, because transitions are only
        // judged while the engine steps.
        animator.ResetTrigger("Text0Change");
        host.StepSeconds(1f);
        Assert.Empty(journal.Take());
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_from_any_state_starts_its_state_over_but_a_bool_does_not_loop_it()
    {
        // The event at 0 fires on every entry into the state, so counting OnBlink counts the
        // entries into Fade.
        var fade = new AnimationClip("Fade", 1f).AddEvent(0f, "OnBlink");
        var controller = new AnimatorController("Idle")
            .AddState("Fade", fade)
            .AddState("Down")
            .AddTransitionFromAnyState("Fade", AnimatorCondition.Trigger("Go"))
            .AddTransitionFromAnyState("Down", AnimatorCondition.Bool("Landing Gear", true));
        var animator = MakeAnimator(controller);
        host.Step();

        animator.SetTrigger("Go");
        host.StepSeconds(0.5f);
        animator.SetTrigger("Go");
        host.Step();
        Assert.Equal(2, journal.Take().Count);
        // The second trigger came after half a second in Fade; a time below 0.1 shows that the
        // state began anew instead of playing on.
        Assert.True(animator.StateTime < 0.1f);

        animator.SetBool("Landing Gear", true);
        host.Step();
        Assert.Equal("Down", animator.CurrentState);
        host.StepSeconds(0.5f);
        // The bool is still true and its transition still matches from any state. If it re-entered
        // Down each frame, the time would stay near zero instead of passing 0.4 s.
        Assert.True(animator.StateTime > 0.4f);
        Assert.True(animator.GetBool("Landing Gear"));
    }

    [Fact]
    public void Tracks_write_interpolated_values_into_components_found_by_path()
    {
        // Paths are relative to the animator's object: "Digits/Text0" is a grandchild, and the
        // empty path is the object itself.
        var clip = new AnimationClip("Pop", 1f)
            .Add(AnimationTrack.For<Fader>("Digits/Text0", (f, v) => f.Alpha = v, (0f, 1f), (0.5f, 0f), (1f, 1f)))
            .Add(AnimationTrack.LocalScale("Digits", (0f, Vector3.One), (1f, new Vector3(2f))))
            .Add(AnimationTrack.LocalPosition("", (0f, Vector3.Zero), (1f, new Vector3(0f, 80f, 0f))));
        Fader fader = null!;
        var animator = MakeAnimator(new AnimatorController("Pop", clip), root =>
        {
            var digits = new SceneObject("Digits", root);
            fader = new SceneObject("Text0", digits).AddComponent<Fader>();
        });
        host.FrameTime = 0.1f;
        // The first frame enters the state and applies time 0, so the following three steps of 0.1
        // s bring the clip to 0.3 s, not 0.4 s.
        host.Step();
        Assert.Equal(1f, fader.Alpha);

        host.Step(3);
        // At 0.3 s alpha is 1 - 0.3 / 0.5 = 0.4, between the keys at 0 and 0.5 s. Scale is 1 + 0.3
        // = 1.3 and height is 80 * 0.3 = 24.
        Assert.Equal(0.4f, fader.Alpha, 0.001f);
        AssertNear(new Vector3(1.3f), fader.Transform.Parent!.LocalScale);
        AssertNear(new Vector3(0f, 24f, 0f), animator.Transform.LocalPosition);

        // Ten more frames go beyond the clip's 1 s, where each track holds its last key.
        host.Step(10);
        Assert.Equal(1f, fader.Alpha, 0.001f);
        Assert.Equal(new Vector3(2f), fader.Transform.Parent!.LocalScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Unknown_parameters_and_missing_targets_are_reported_and_skipped()
    {
        var clip = new AnimationClip("Pop", 1f).Add(AnimationTrack.For<Fader>("Nowhere", (f, v) => f.Alpha = v, (0f, 1f)));
        var animator = MakeAnimator(new AnimatorController("Pop", clip));

        animator.SetTrigger("Text9Change");
        animator.SetBool("Wheels", true);
        host.Step(3);

        var warnings = host.LogLines(LogLevel.Warning).ToList();
        Assert.Contains(warnings, w => w.Contains("no trigger \"Text9Change\"") && w.Contains("Counter"));
        Assert.Contains(warnings, w => w.Contains("no bool parameter \"Wheels\""));
        // Three frames were played but only one warning may appear: a missing target is reported
        // once, not once per frame.
        Assert.Single(warnings, w => w.Contains("finds no Fader at \"Nowhere\""));
    }

    [Fact]
    public void Events_reach_every_component_of_the_object_enabled_or_not_with_their_argument()
    {
        var clip = new AnimationClip("Fade", 1f).AddEvent(0.1f, "OnCount", 7);
        Catcher second = null!;
        MakeAnimator(new AnimatorController("Fade", clip), root =>
        {
            second = root.AddComponent<Catcher>();
            // The disabled Catcher must be called as well; together with the one from MakeAnimator
            // that makes two entries.
            second.Enabled = false;
        });

        host.StepSeconds(0.5f);

        Assert.Equal(["Catcher.OnCount(7)", "Catcher.OnCount(7)"], journal.Take());
    }

    [Fact]
    public void An_event_that_switches_the_animator_off_stops_the_frame_there()
    {
        // Both events share the time 0.1 and so fall due in the same frame. OnStop comes first and
        // disables the animator, which must keep OnBlink from being called.
        var clip = new AnimationClip("Fade", 1f).AddEvent(0.1f, "OnStop").AddEvent(0.1f, "OnBlink");
        var animator = MakeAnimator(new AnimatorController("Fade", clip));

        host.StepSeconds(1f);

        Assert.Equal(["Catcher.OnStop"], journal.Take());
        Assert.False(animator.Enabled);
    }

    [Fact]
    public void Rolling_a_clip_with_events_and_tracks_again_and_again_allocates_nothing()
    {
        var roll = new AnimationClip("Roll", 0.1f)
            .AddEvent(0f, "OnQuiet")
            .AddEvent(0.05f, "OnQuiet")
            .Add(AnimationTrack.For<Fader>("", static (f, v) => f.Alpha = v, (0f, 0f), (0.1f, 1f)));
        var controller = new AnimatorController("Idle").AddState("Roll", roll)
            .AddTransition("Idle", "Roll", AnimatorCondition.Trigger("Change"))
            .AddTransition("Roll", "Idle", AnimatorCondition.ClipEnded);
        var animator = MakeAnimator(controller, root =>
        {
            root.AddComponent<Fader>();
            root.AddComponent<Quiet>();
        });
        void Rolls()
        {
            for (int i = 0; i < 20; i++)
            {
                animator.SetTrigger("Change");
                host.Step(10);
            }
        }
        // This first pass lets one-time allocations happen before the measured one.
        Rolls();
        Assert.Equal(0, SteadyState.AllocatedBytes(Rolls));
        // One pass rolls 20 times with two events each, 40 calls. More than 60 therefore proves
        // that the measured pass also played its events, and did not stay free of allocations by
        // doing nothing.
        Assert.True(animator.GetComponent<Quiet>()!.Heard > 60);
    }

    private Animator MakeAnimator(AnimatorController controller, Action<SceneObject>? build = null)
    {
        Animator animator = null!;
        // The callback runs before LoadScene returns, which is why the captured animator can be
        // returned. The build step comes before the Animator is added, so track targets and extra
        // receivers already exist.
        host.LoadScene(() =>
        {
            var root = new SceneObject("Counter");
            root.AddComponent<Catcher>();
            build?.Invoke(root);
            animator = root.AddComponent<Animator>();
            animator.Controller = controller;
        });
        return animator;
    }

    private sealed class Fader : Component
    {
        public float Alpha { get; set; } = 1f;
    }

    private sealed class Quiet : Behaviour
    {
        public int Heard;

        public void OnQuiet() => Heard++;
    }

    private sealed class Catcher : Behaviour
    {
        public void OnBlink() => Journal.Current.Add("Catcher.OnBlink");

        public void OnCount(int n) => Journal.Current.Add($"Catcher.OnCount({n})");

        public void OnStop()
        {
            Journal.Current.Add("Catcher.OnStop");
            GetComponent<Animator>()!.Enabled = false;
        }
    }
}
