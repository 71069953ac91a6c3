/*
 * Checks that the static Settings calls keep ints, floats and strings in a SQLite file, and how
 * the store copes when that file or its folder is damaged, blocked or read-only. A test creates a
 * TestEngine on its temporary folder, uses Settings, disposes of the engine, and often starts a
 * second one on the same folder to see what reached the disk. The private helpers go round
 * Settings: they open the same file directly to plant rows, read a raw value or count rows. The
 * engine's log lines serve as evidence too, since a damaged store must be reported and a healthy
 * one must stay quiet.
 */
using Tovrel.Testing;

namespace Tovrel.Engine.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so theory rows do not share a
    /// folder or its store file.
    /// </summary>
    private readonly string folder = TestEngine.NewTempFolder();

    /// <summary>
    /// Runs after the test body, when its using declarations have already closed the engines. An
    /// engine still holding the store open would make this delete fail on Windows.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_of_every_type_round_trip_and_persist_to_the_next_engine()
    {
        using (var first = new TestEngine(folder))
        {
            Settings.SetInt("TotalCredits", -2_000_000_000);
            Settings.SetFloat("RecordDistance", 1234.5678f);
            Settings.SetString("ActiveSkin", "skin_gold ✓");
            // The same key is written twice, so the later value, 2, must replace the 3 and be the
            // one the next engine reads.
            Settings.SetInt("TotalLife", 3);
            Settings.SetInt("TotalLife", 2);
            // Read while the first engine is still running: a written value must be visible at
            // once, not just after a restart.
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
        // SQLite keeps its write-ahead log beside the database under the same name plus "-wal".
        // Its length has to be taken while the engine is open, because SQLite normally removes the
        // log when the last connection closes. FileInfo.Length throws if the file is missing, so
        // the range check also proves that a log is in use.
        var log = Path.Combine(folder, SettingsStore.FileName + "-wal");
        using (var first = new TestEngine(folder))
        {
            // A record run: the record is written every frame, for about two minutes of play.
            for (int frame = 1; frame <= 8000; frame++) Settings.SetFloat("RecordDistance", frame * 0.5f);
            // Without checkpoints the log holds a page per write: 8,000 writes would be 33 MB.
            Assert.InRange(new FileInfo(log).Length, 0, 20_000_000);
        }
        using var second = new TestEngine(folder);
        // The last frame wrote 8000 * 0.5 = 4000, so any smaller number here would mean that
        // writes at the end of the run were lost.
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
        // The default differs from the stored value, so a store that took the key for a missing
        // one would return "unset" and fail.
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
        // A default passed by the caller wins over the built-in zero that the line for the same
        // key above shows.
        Assert.Equal(7, Settings.GetInt("TotalCredits", 7));
    }

    /// <summary>
    /// The value is 5 in whichever type is written, so a store that converted between types would
    /// return 5 or "5". The reads pass -1 or "none" as defaults to tell a refused read from a
    /// converted one.
    /// </summary>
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
        // HasKey ignores the type: the key counts as present even though the read below gives the
        // default.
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
        // The int 5 must be gone, not kept beside the string: a key has one value and one type, so
        // the int read falls back to 0.
        Assert.Equal(0, Settings.GetInt("key"));
        Assert.Equal("five", Settings.GetString("key"));
    }

    /// <summary>
    /// The text serves as both key and value. Spliced into a statement, its quotes would end the
    /// SQL literal early and the rest would run as SQL.
    /// </summary>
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
        // Two rows, TotalCredits and the text, show that nothing was added or deleted. The count
        // uses its own connection while the second engine is still running.
        Assert.Equal(2, CountRows());
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        using var host = new TestEngine(folder);
        Settings.SetInt("a10", 1);
        Settings.SetInt("A10", 2);
        // A key column that ignored case would hold both names in one row, and this read would
        // return the later 2.
        Assert.Equal(1, Settings.GetInt("a10"));
        Assert.Equal(2, Settings.GetInt("A10"));
    }

    [Fact]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty_with_an_error_logged()
    {
        var path = Path.Combine(folder, SettingsStore.FileName);
        // The bytes follow a fixed formula (7, 38, 69 and so on), so they lack the header a SQLite
        // file starts with, yet are the same on each run and can be compared with the moved file
        // below.
        var garbage = new byte[8192];
        for (int i = 0; i < garbage.Length; i++) garbage[i] = (byte)(i * 31 + 7);
        File.WriteAllBytes(path, garbage);

        using (var host = new TestEngine(folder, rethrowExceptions: false))
        {
            Assert.Equal(0, Settings.GetInt("TotalCredits"));
            // Assert.Single fails on two errors as well as on none, so the damage has to be
            // reported exactly once.
            var error = Assert.Single(host.LogLines(LogLevel.Error));
            Assert.Contains("moved to", error);
            Settings.SetInt("TotalCredits", 5);
        }

        // The pattern also matches "-wal" and "-shm" companions that may lie beside the moved
        // file. They are filtered out because Single throws on more than one match.
        var aside = Directory.GetFiles(folder, "settings.db.unreadable-*").Single(f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        // The replacement store has to be a sound file: the next engine finds the 5 in it and logs
        // no error.
        using var next = new TestEngine(folder);
        Assert.Equal(5, Settings.GetInt("TotalCredits"));
        Assert.Empty(next.LogLines(LogLevel.Error));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_leaves_the_store_in_memory_with_an_error()
    {
        // A plain file stands where a parent folder would have to be, so creating the data folder
        // fails without any change of permissions.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "not a folder");
        var impossible = Path.Combine(blocker, "data");

        using var host = new TestEngine(impossible, rethrowExceptions: false);
        Settings.SetInt("TotalCredits", 9);
        Assert.Equal(9, Settings.GetInt("TotalCredits"));
        Assert.Contains(host.LogLines(LogLevel.Error), l => l.Contains("cannot be created"));
    }

    /// <summary>Rows a hand, another tool or a broken disk may leave under the game's keys, with the kind the store wrote.</summary>
    [Theory]
    [InlineData("TotalCredits", 0, "NULL")]
    [InlineData("TotalLife", 0, "X'00FF'")]
    [InlineData("TotalShield", 0, "'lots'")]
    [InlineData("TotalCredits", 0, "99999999999")]
    [InlineData("TotalCredits", 0, "-2147483649")]
    [InlineData("TotalCredits", 0, "12.5")]
    [InlineData("RecordDistance", 1, "NULL")]
    [InlineData("RecordDistance", 1, "'far'")]
    [InlineData("RecordDistance", 1, "X'01'")]
    [InlineData("RecordDistance", 1, "1e300")]
    [InlineData("ActiveSkin", 2, "NULL")]
    [InlineData("ActiveSkin", 2, "X'41'")]
    [InlineData("ActiveSkin", 2, "7")]
    public void A_value_its_kind_cannot_read_reads_as_absent_with_one_warning_and_stays_in_the_file(string key, int kind, string literal)
    {
        // Kind 0 is read as int, 1 as float and 2 as string. The sound row "a10" goes in beside
        // the bad one to show that one unreadable value does not spoil its neighbours. Among the
        // bad ones, -2147483649 is one below the smallest int, 12.5 is not whole, and 1e300 is far
        // beyond the largest float, about 3.4e38.
        WriteRows(("a10", 0, "3"), (key, kind, literal));
        string before = StoredValue(key);

        using (var host = new TestEngine(folder, rethrowExceptions: false))
        {
            Assert.False(Settings.HasKey(key));
            switch (kind)
            {
                case 0: Assert.Equal(-7, Settings.GetInt(key, -7)); break;
                case 1: Assert.Equal(-7f, Settings.GetFloat(key, -7f)); break;
                default: Assert.Equal("none", Settings.GetString(key, "none")); break;
            }
            Assert.Equal(3, Settings.GetInt("a10"));
            // The key has been asked for twice by now, through HasKey and a getter, yet one
            // warning is expected: it must not be repeated for each read.
            var warning = Assert.Single(host.LogLines(LogLevel.Warning));
            Assert.Contains($"\"{key}\"", warning);
            Assert.Empty(host.LogLines(LogLevel.Error));
        }
        // Compared after the engine has closed, so a repair or deletion made at shutdown would be
        // noticed too.
        Assert.Equal(before, StoredValue(key));
        Assert.Empty(Directory.GetFiles(folder, "*unreadable*"));
    }

    [Theory]
    [InlineData(0, "2147483647", 2147483647f)]
    [InlineData(0, "-2147483648", -2147483648f)]
    [InlineData(1, "7", 7f)]
    [InlineData(1, "-0.25", -0.25f)]
    public void Values_at_the_edges_of_their_kind_read_as_stored(int kind, string literal, float expected)
    {
        WriteRows(("value", kind, literal));
        using var host = new TestEngine(folder);
        // The conditional has type float, so ints are compared after conversion: 2147483647
        // becomes 2147483648f on both sides. The float case "7" is stored by SQLite as an integer,
        // so a float read has to accept whole numbers.
        Assert.Equal(expected, kind == 0 ? Settings.GetInt("value") : Settings.GetFloat("value"));
        Assert.Empty(host.LogLines(LogLevel.Warning));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("file")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_that_can_be_read_but_not_written_shows_its_progress_and_says_nothing_will_be_saved(string readOnly)
    {
        // Fills the store while the path is still writable, so that the read-only session has
        // progress to show.
        using (var first = new TestEngine(folder))
        {
            Settings.SetInt("TotalCredits", 1234);
            Settings.SetFloat("RecordDistance", 56.5f);
        }
        var path = Path.Combine(folder, SettingsStore.FileName);
        // Stacked usings are disposed in reverse order: the engine closes first, while the path is
        // still read-only, so its shutdown cannot write either.
        using (ReadOnlyPath.Make(readOnly == "folder" ? folder : path))
        using (var host = new TestEngine(folder, rethrowExceptions: false))
        {
            Assert.Equal(1234, Settings.GetInt("TotalCredits"));
            Assert.Equal(56.5f, Settings.GetFloat("RecordDistance"));
            var warning = Assert.Single(host.LogLines(LogLevel.Warning));
            Assert.Contains("nothing will be saved", warning);
            Assert.DoesNotContain("cannot be read", warning);
            Assert.Empty(host.LogLines(LogLevel.Error));

            // A write in this state lives in memory: it reads back as 99 now, but the later engine
            // still finds 1234.
            Settings.SetInt("TotalCredits", 99);
            Assert.Equal(99, Settings.GetInt("TotalCredits"));
            Assert.Empty(host.LogLines(LogLevel.Error));
        }
        using var later = new TestEngine(folder);
        Assert.Equal(1234, Settings.GetInt("TotalCredits"));
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*unreadable*"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_that_cannot_be_made_says_so_and_keeps_settings_in_memory()
    {
        // The folder is still empty here, so there is no store to read. That makes it an error,
        // where a readable store that cannot be written gives a warning.
        using (ReadOnlyPath.Make(folder))
        using (var host = new TestEngine(folder, rethrowExceptions: false))
        {
            var error = Assert.Single(host.LogLines(LogLevel.Error));
            Assert.Contains("cannot be created", error);
            Assert.Contains("nothing will be saved", error);
            Settings.SetInt("TotalCredits", 9);
            Assert.Equal(9, Settings.GetInt("TotalCredits"));
        }
        // The failed attempt must not leave a half-made file behind.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_store_is_named_as_such_and_moved_aside()
    {
        var path = Path.Combine(folder, SettingsStore.FileName);
        Directory.CreateDirectory(path);
        // The note lets the test check that the folder was moved with its contents and not emptied
        // or replaced.
        File.WriteAllText(Path.Combine(path, "note.txt"), "kept");

        using (var host = new TestEngine(folder, rethrowExceptions: false))
        {
            var error = Assert.Single(host.LogLines(LogLevel.Error));
            Assert.Contains("is a folder", error);
            // The message must say what stands in the way, not that something could not be found.
            // Case is ignored so that "Find" is caught too.
            Assert.DoesNotContain("find", error, StringComparison.OrdinalIgnoreCase);
            Settings.SetInt("TotalCredits", 5);
        }
        var aside = Assert.Single(Directory.GetDirectories(folder, "settings.db.unreadable-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "note.txt")));
        using var next = new TestEngine(folder);
        // The 5 was set in the session that moved the folder, so a new store file must have taken
        // the freed name at once.
        Assert.Equal(5, Settings.GetInt("TotalCredits"));
        Assert.Empty(next.LogLines(LogLevel.Error));
    }

    /// <summary>A store file of these rows, made as the store makes it; the values are SQL literals.</summary>
    private void WriteRows(params (string Key, int Kind, string Literal)[] rows)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // The value column has no declared type, so SQLite keeps the storage class of each
        // literal: 7 stays an integer and 'far' a text. Kind and literal are spliced in as SQL,
        // while keys are bound as $k0, $k1 and so on, matching the loop below. Call this before an
        // engine has made the store, because CREATE TABLE fails if the table exists.
        command.CommandText = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
            string.Concat(rows.Select((r, i) => $"INSERT INTO settings VALUES ($k{i}, {r.Kind}, {r.Literal});"));
        for (int i = 0; i < rows.Length; i++) command.Parameters.AddWithValue($"$k{i}", rows[i].Key);
        command.ExecuteNonQuery();
    }

    private string StoredValue(string key)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        // Joins type and literal, so X'00FF' gives "blob X'00FF'". quote() turns NULL into the
        // word NULL; without it the whole joined text would be NULL.
        command.CommandText = "SELECT typeof(value) || ' ' || quote(value) FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return (string)command.ExecuteScalar()!;
    }

    private Microsoft.Data.Sqlite.SqliteConnection Open()
    {
        // Without pooling, disposing of the connection really closes the file. A pooled one would
        // keep it open and could hinder an engine that moves the file, or the deletion of the
        // folder. A missing file is created, which WriteRows relies on. The caller disposes of the
        // connection.
        var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, SettingsStore.FileName)};Pooling=False");
        connection.Open();
        return connection;
    }

    private long CountRows()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM settings";
        // SQLite integers arrive as boxed longs, so unboxing straight to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
