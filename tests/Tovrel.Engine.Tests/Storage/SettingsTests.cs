using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly string folder = TestEngine.NewTempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_of_every_type_round_trip_and_persist_to_the_next_engine()
    {
        using (var first = new TestEngine(folder))
        {
            Settings.SetInt("TotalCredits", -2_000_000_000);
            Settings.SetFloat("RecordDistance", 1234.5678f);
            Settings.SetString("ActiveSkin", "skin_gold ✓");
            Settings.SetInt("TotalLife", 3);
            Settings.SetInt("TotalLife", 2);
            Assert.Equal(-2_000_000_000, Settings.GetInt("TotalCredits"));
        }

        using var second = new TestEngine(folder);
        Assert.Equal(-2_000_000_000, Settings.GetInt("TotalCredits"));
        Assert.Equal(1234.5678f, Settings.GetFloat("RecordDistance"));
        Assert.Equal("skin_gold ✓", Settings.GetString("ActiveSkin"));
        Assert.Equal(2, Settings.GetInt("TotalLife"));
    }

    [Fact]
    public void A_value_written_every_frame_keeps_the_log_beside_the_file_small_and_the_last_value_survives()
    {
        var log = Path.Combine(folder, SettingsStore.FileName + "-wal");
        using (var first = new TestEngine(folder))
        {
            // A record run: the record is written every frame, for about two minutes of play.
            for (int frame = 1; frame <= 8000; frame++) Settings.SetFloat("RecordDistance", frame * 0.5f);
            // Without checkpoints the log holds a page per write: 8,000 writes would be 33 MB.
            Assert.InRange(new FileInfo(log).Length, 0, 20_000_000);
        }
        using var second = new TestEngine(folder);
        Assert.Equal(4000f, Settings.GetFloat("RecordDistance"));
    }

    [Fact]
    public void Empty_keys_and_empty_strings_are_values_like_any_other()
    {
        using (var first = new TestEngine(folder))
        {
            Settings.SetString("Friends", "");
            Settings.SetInt("", 4);
        }
        using var second = new TestEngine(folder);
        Assert.True(Settings.HasKey("Friends"));
        Assert.Equal("", Settings.GetString("Friends", "unset"));
        Assert.Equal(4, Settings.GetInt(""));
        Assert.Empty(second.LogLines(LogLevel.Error));
    }

    [Fact]
    public void Missing_keys_read_as_their_defaults()
    {
        using var host = new TestEngine(folder);
        Assert.False(Settings.HasKey("TotalCredits"));
        Assert.Equal(0, Settings.GetInt("TotalCredits"));
        Assert.Equal(0f, Settings.GetFloat("RecordDistance"));
        Assert.Equal("", Settings.GetString("ActiveSkin"));
        Assert.Equal(7, Settings.GetInt("TotalCredits", 7));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void Reading_a_key_with_another_type_gives_the_default(string written, string read)
    {
        using var host = new TestEngine(folder);
        switch (written)
        {
            case "int": Settings.SetInt("key", 5); break;
            case "float": Settings.SetFloat("key", 5f); break;
            default: Settings.SetString("key", "5"); break;
        }
        Assert.True(Settings.HasKey("key"));
        switch (read)
        {
            case "int": Assert.Equal(-1, Settings.GetInt("key", -1)); break;
            case "float": Assert.Equal(-1f, Settings.GetFloat("key", -1f)); break;
            default: Assert.Equal("none", Settings.GetString("key", "none")); break;
        }
    }

    [Fact]
    public void Writing_another_type_replaces_the_value_and_its_type()
    {
        using (var first = new TestEngine(folder))
        {
            Settings.SetInt("key", 5);
            Settings.SetString("key", "five");
        }
        using var second = new TestEngine(folder);
        Assert.Equal(0, Settings.GetInt("key"));
        Assert.Equal("five", Settings.GetString("key"));
    }

    [Theory]
    [InlineData("it's")]
    [InlineData("\"quoted\"")]
    [InlineData("x'); DROP TABLE settings; --")]
    [InlineData("Robert'); DELETE FROM settings WHERE ('1'='1")]
    public void Keys_and_values_holding_quotes_and_sql_are_stored_as_data(string text)
    {
        using (var first = new TestEngine(folder))
        {
            Settings.SetInt("TotalCredits", 10);
            Settings.SetString(text, text);
        }
        using var second = new TestEngine(folder);
        Assert.Equal(text, Settings.GetString(text));
        Assert.Equal(10, Settings.GetInt("TotalCredits"));
        Assert.Equal(2, CountRows());
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        using var host = new TestEngine(folder);
        Settings.SetInt("a10", 1);
        Settings.SetInt("A10", 2);
        Assert.Equal(1, Settings.GetInt("a10"));
        Assert.Equal(2, Settings.GetInt("A10"));
    }

    [Fact]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty_with_an_error_logged()
    {
        var path = Path.Combine(folder, SettingsStore.FileName);
        var garbage = new byte[8192];
        for (int i = 0; i < garbage.Length; i++) garbage[i] = (byte)(i * 31 + 7);
        File.WriteAllBytes(path, garbage);

        using (var host = new TestEngine(folder, rethrowExceptions: false))
        {
            Assert.Equal(0, Settings.GetInt("TotalCredits"));
            var error = Assert.Single(host.LogLines(LogLevel.Error));
            Assert.Contains("moved to", error);
            Settings.SetInt("TotalCredits", 5);
        }

        var aside = Directory.GetFiles(folder, "settings.db.unreadable-*").Single(f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        using var next = new TestEngine(folder);
        Assert.Equal(5, Settings.GetInt("TotalCredits"));
        Assert.Empty(next.LogLines(LogLevel.Error));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_leaves_the_store_in_memory_with_an_error()
    {
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "not a folder");
        var impossible = Path.Combine(blocker, "data");

        using var host = new TestEngine(impossible, rethrowExceptions: false);
        Settings.SetInt("TotalCredits", 9);
        Assert.Equal(9, Settings.GetInt("TotalCredits"));
        Assert.Contains(host.LogLines(LogLevel.Error), l => l.Contains("cannot be created"));
    }

    private long CountRows()
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, SettingsStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM settings";
        return (long)command.ExecuteScalar()!;
    }
}
