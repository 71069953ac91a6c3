/*
 * Checks the store of the last run's end: one value for free runs and one for each route tried,
 * kept in the data folder, and 0 when there is none or it cannot be used. The first test opens two
 * engines in turn on one folder to stand for two launches; the second plants bad values under the
 * settings key directly.
 */
using Tovrel.Engine;
using Tovrel.Testing;

namespace Tovrel.Game.Tests;

/// <summary>Where the last run ended, as the settings store keeps it between launches.</summary>
public sealed class LastRunEndTests
{
    [Fact]
    public void The_last_ends_of_free_runs_and_of_a_route_are_kept_apart_and_survive_a_restart()
    {
        string folder = TestEngine.NewTempFolder();
        try
        {
            using (new TestEngine(folder))
            {
                Assert.Equal(0f, LastRunEnd.Load());
                LastRunEnd.Store(512.25f);
                RunRoute.Give("k7m2pq");
                // Still 0: the 512.25 of free runs must not show under the route.
                Assert.Equal(0f, LastRunEnd.Load());
                LastRunEnd.Store(77.5f);
            }
            // The first engine is disposed by now, and this one is disposed before the finally
            // block deletes the folder.
            using var again = new TestEngine(folder);
            Assert.Equal(512.25f, LastRunEnd.Load());
            // The code was given in lower case before, and both spellings must reach the same
            // stored value.
            RunRoute.Give("K7M2PQ");
            Assert.Equal(77.5f, LastRunEnd.Load());
            Assert.Empty(again.LogLines(LogLevel.Warning));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("text")]
    [InlineData("integer")]
    [InlineData("negative")]
    public void A_stored_end_that_cannot_be_read_gives_none_with_one_warning_until_a_run_ends(string stored)
    {
        using var host = new TestEngine();
        // A wrong type (text, or the whole number 300) and a negative float are refused alike.
        switch (stored)
        {
            case "text": Settings.SetString(ProgressKeys.LastRunEnd, "far"); break;
            case "integer": Settings.SetInt(ProgressKeys.LastRunEnd, 300); break;
            default: Settings.SetFloat(ProgressKeys.LastRunEnd, -40f); break;
        }
        Assert.Equal(0f, LastRunEnd.Load());
        // The second load must give 0 again without adding a second warning.
        Assert.Equal(0f, LastRunEnd.Load());
        Assert.Single(host.LogLines(LogLevel.Warning), m => m.Contains("last run", StringComparison.Ordinal));

        LastRunEnd.Store(40f);
        Assert.Equal(40f, LastRunEnd.Load());
    }
}
