/*
 * Plays sequences of program launches against two rate prompts and checks when they appear and
 * what count stays stored. Launch does the work: it opens an engine on the shared folder, builds
 * the prompt, runs some time, optionally answers, and returns what it saw. The stored settings and
 * the recording device outlive a launch, which is how one launch affects the next. Tests usually
 * call LaunchUntilDue first to use up the countdown, then vary the network, the answer or the
 * stored count.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>The launch countdown of both rate prompts. A launch is a new engine on the same data folder (a start of the program);
/// each builds a small scene with the prompt and its hidden panel.</summary>
public sealed class RatePromptTests : IDisposable
{
    public enum Prompt { WinFriends, Rater }

    /// <summary>
    /// Given to WinFriends through its fields when the scene is built; Rater has key constants of
    /// its own, so Count and Marker choose between the two sets.
    /// </summary>
    private const string CountKey = "WF_Count", MarkerKey = "WF_Marker";

    /// <summary>
    /// Shared by the launches of one test. xUnit creates a new instance for each test case, so
    /// cases do not see one another's counts.
    /// </summary>
    private readonly string folder = TestEngine.NewTempFolder();
    private readonly RecordingDevice device = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Count(Prompt prompt) => prompt == Prompt.Rater ? Rater.CountKey : CountKey;

    private static string Marker(Prompt prompt) => prompt == Prompt.Rater ? Rater.MarkerKey : MarkerKey;

    /// <summary>
    /// The first launch writes this number and later ones take one off, until a launch that finds 1
    /// is due. From 3, three launches leave 3, 2 and 1, and the fourth shows the prompt.
    /// </summary>
    private static int Initial(Prompt prompt) => prompt == Prompt.Rater ? 5 : 3;

    /// <summary>One launch: whether the prompt came up, what the count reads after <paramref name="answer"/>, and the warnings.</summary>
    private (bool Shown, string Count, string[] Warnings) Launch(Prompt prompt, bool network = true, Action<Behaviour>? answer = null,
        Action? before = null, float seconds = 0.1f)
    {
        // Disposed on return, so the next launch starts a separate engine on the same stored
        // settings.
        using var host = new TestEngine(folder);
        device.Network = network;
        Device.Services = device;
        // Runs once the engine exists but before the scene loads, so settings written here are
        // what the prompt finds at its start.
        before?.Invoke();
        SceneObject panel = null!;
        Behaviour component = null!;
        host.LoadScene(() =>
        {
            if (prompt == Prompt.Rater)
            {
                var canvas = new SceneObject("Canvas");
                // Rater is handed no reference to this panel, unlike WinFriends, so the object
                // names and their nesting are the only link between them.
                panel = new SceneObject("Rater", canvas);
                component = new SceneObject("Prompt").AddComponent<Rater>();
            }
            else
            {
                panel = new SceneObject("Panel");
                // The last value assigned below is the wait in seconds before this prompt closes
                // itself: the usual 0.1 second launch ends well before 30, the 31 second one
                // passes it.
                var friends = new SceneObject("Prompt").AddComponent<WinFriends>();
                (friends.shif_Friend, friends.prefabName, friends.serialNo, friends.waitForDestroy) = (panel, CountKey, MarkerKey, 30f);
                component = friends;
            }
        });
        host.StepSeconds(seconds);
        // Read before the answer, because answering hides the panel again.
        bool shown = panel.ActiveSelf;
        if (answer is not null)
        {
            answer(component);
            host.Step();
            Assert.False(panel.ActiveSelf);
        }
        // The count is read after the answer and before the engine is disposed, so it includes
        // what the answer wrote.
        return (shown, Settings.GetString(Count(prompt)), [.. host.LogLines(LogLevel.Warning)]);
    }

    private static (bool Shown, string Count) Pair((bool Shown, string Count, string[] _) launch) => (launch.Shown, launch.Count);

    private static void RemindLater(Behaviour prompt)
    {
        if (prompt is WinFriends friends) friends.btnRatingRemindMeLater();
        else ((Rater)prompt).btnRatingRemindMeLater();
    }

    /// <summary>
    /// Leaves the count at 1 without the prompt having shown, so the next launch with a network is
    /// the due one.
    /// </summary>
    private void LaunchUntilDue(Prompt prompt)
    {
        for (int i = 0; i < Initial(prompt); i++) Assert.False(Launch(prompt).Shown);
    }

    [Theory]
    [InlineData(Prompt.WinFriends, 1, false, "3")]
    [InlineData(Prompt.WinFriends, 3, false, "1")]
    [InlineData(Prompt.WinFriends, 4, true, "1")]
    [InlineData(Prompt.WinFriends, 6, true, "1")] // due until answered, and not written while due
    [InlineData(Prompt.Rater, 1, false, "5")]
    [InlineData(Prompt.Rater, 5, false, "1")]
    [InlineData(Prompt.Rater, 6, true, "1")]
    public void The_prompt_comes_once_the_countdown_set_at_the_first_launch_has_run_out(Prompt prompt, int launches, bool shownLast, string count)
    {
        (bool Shown, string Count, string[] _) last = default;
        for (int i = 0; i < launches; i++) last = Launch(prompt);
        Assert.Equal((shownLast, count), (last.Shown, last.Count));
        // The engines of the launches are gone by now, so reading the marker takes a new one on
        // the same folder; it loads no scene and so counts nothing.
        using var host = new TestEngine(folder);
        Assert.Equal(RateCountdown.Counted, Settings.GetString(Marker(prompt)));
    }

    [Theory]
    [InlineData(Prompt.WinFriends)]
    [InlineData(Prompt.Rater)]
    public void Without_a_network_a_due_prompt_waits_for_a_launch_with_one(Prompt prompt)
    {
        LaunchUntilDue(prompt);
        // The count stays at 1 rather than running on or starting over, which keeps the prompt due
        // for the next launch.
        Assert.Equal((false, "1"), Pair(Launch(prompt, network: false)));
        Assert.True(Launch(prompt).Shown);
    }

    [Theory]
    [InlineData(Prompt.WinFriends)]
    [InlineData(Prompt.Rater)]
    public void Remind_later_brings_it_back_ten_launches_on(Prompt prompt)
    {
        LaunchUntilDue(prompt);
        var answered = Launch(prompt, answer: RemindLater);
        Assert.Equal((true, "10"), (answered.Shown, answered.Count));
        // Nine launches take the count from 10 down to 1; the tenth finds 1 and shows the prompt.
        for (int i = 1; i < 10; i++) Assert.False(Launch(prompt).Shown, $"shown {i} launches after remind later");
        Assert.True(Launch(prompt).Shown);
    }

    [Fact]
    public void Rating_writes_100000_opens_the_store_page_and_keeps_the_prompt_away()
    {
        LaunchUntilDue(Prompt.Rater);
        var rated = Launch(Prompt.Rater, answer: c => ((Rater)c).btnRatingRateIt());
        Assert.Equal((true, RateCountdown.Rated), (rated.Shown, rated.Count));
        Assert.Equal([Tovrel.Game.Content.AdTuning.StoreDetailsAddress + Tovrel.Game.Content.AdTuning.PackageId], device.Opened);
        // A rated count is still counted down, from 100000 to 99999, and only its size keeps the
        // prompt away.
        Assert.Equal((false, "99999"), Pair(Launch(Prompt.Rater)));
    }

    [Fact]
    public void WinFriends_closes_itself_after_its_wait_and_counts_as_rated()
    {
        LaunchUntilDue(Prompt.WinFriends);
        // Shown is read after 31 seconds, when the prompt has already closed itself, so false here
        // does not mean that it stayed away. The count proves that it ran its course.
        Assert.Equal((false, RateCountdown.Rated), Pair(Launch(Prompt.WinFriends, seconds: 31f)));
        Assert.Empty(device.Opened);
    }

    [Theory]
    [InlineData(Prompt.WinFriends, "soon")]
    [InlineData(Prompt.Rater, "")]
    [InlineData(Prompt.Rater, "99999999999")]
    public void A_count_that_is_not_a_number_keeps_the_prompt_away_with_one_warning_a_launch(Prompt prompt, string stored)
    {
        void Corrupt()
        {
            // The marker is set as well, so that the launch treats the count as an existing one
            // instead of writing a first count over it. The value 99999999999 consists of digits
            // but exceeds the int limit of 2147483647.
            Settings.SetString(Marker(prompt), RateCountdown.Counted);
            Settings.SetString(Count(prompt), stored);
        }
        for (int i = 0; i < 2; i++)
        {
            // Only the first launch plants the bad value; the second must find it unchanged and
            // warn again, which shows that it is not replaced.
            var launch = Launch(prompt, before: i == 0 ? Corrupt : null);
            Assert.Equal((false, stored), (launch.Shown, launch.Count));
            Assert.Single(launch.Warnings, w => w.Contains("is not a number") && w.Contains(Count(prompt)));
        }
    }

    [Fact]
    public void A_scene_loaded_again_in_the_same_launch_counts_nothing()
    {
        Launch(Prompt.WinFriends);
        using var host = new TestEngine(folder);
        Device.Services = device;
        // The first launch stored 3 and this engine is the second, so three loads together take
        // off one and leave 2. Counting by scene load would have reached 1.
        for (int load = 0; load < 3; load++)
        {
            host.LoadScene(() =>
            {
                var friends = new SceneObject("Prompt").AddComponent<WinFriends>();
                (friends.prefabName, friends.serialNo) = (CountKey, MarkerKey);
            }, "Scene" + load);
            host.Step();
        }
        Assert.Equal("2", Settings.GetString(CountKey));
    }

    [Fact]
    public void A_rehearsal_on_another_thread_before_the_launch_counts_nothing_and_keeps_it_counting()
    {
        using var host = new TestEngine(folder);
        Device.Services = device;
        string rehearsalFolder = TestEngine.NewTempFolder();
        // A thread of its own, joined, so that this test's engine stays the current one of this thread.
        var rehearsing = new Thread(() =>
        {
            // Works on a folder of its own, so its settings cannot reach the launch under test.
            using var rehearsal = new GameEngine(new EngineOptions { DataFolder = rehearsalFolder, Rehearsal = true, RethrowExceptions = true });
            rehearsal.SceneCatalog.Add("Rehearsed", () => new SceneObject("Prompt").AddComponent<Rater>());
            rehearsal.LoadScene(0);
            for (int frame = 0; frame < 3; frame++) rehearsal.RunFrame(1f / 60f);
        });
        rehearsing.Start();
        rehearsing.Join();
        Directory.Delete(rehearsalFolder, recursive: true);

        host.LoadScene(() => new SceneObject("Prompt").AddComponent<Rater>());
        host.Step();
        // A marker and a first count of 5 show that the launch still counted; had the rehearsal
        // used up the launch's one count, neither would be stored.
        Assert.Equal(RateCountdown.Counted, Settings.GetString(Rater.MarkerKey));
        Assert.Equal("5", Settings.GetString(Rater.CountKey));
    }
}
