using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tovrel.Engine;

/// <summary>The persistent key-value store: integer, float and string values by case-sensitive key, in SQLite.</summary>
/// <remarks>
/// Reads are served from memory; every write is committed at once (WAL, so a crash of the game loses nothing written).
/// A read with another type than the key holds gives the default, and so does a stored value its type cannot hold (a
/// warning names the key; the file keeps the value). A file that can be read but not written is read, and writes stay in
/// memory. A file that cannot be read is moved aside, never deleted, and the store starts empty.
/// </remarks>
public sealed class SettingsStore : IDisposable
{
    /// <summary>The name of the store's file in the data folder.</summary>
    public const string FileName = "settings.db";

    private const int IntegerKind = 0;
    private const int FloatKind = 1;
    private const int StringKind = 2;

    private static readonly string[] KindNames = ["an integer of 32 bits", "a number", "a text"];

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly EngineLog log;
    private SqliteConnection? connection;
    private sqlite3_stmt? upsert;
    private WalCheckpoints? checkpoints;

    private SettingsStore(EngineLog log) => this.log = log;

    /// <summary>The file the store lives in, or null when it runs in memory only.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Opens the store in <paramref name="folder"/>, creating the folder and the file as needed.</summary>
    public static SettingsStore Open(string folder, EngineLog log)
    {
        var store = new SettingsStore(log);
        store.OpenFile(folder);
        return store;
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The integer at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.Kind == IntegerKind ? e.Integer : defaultValue;

    /// <summary>The float at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var e) && e.Kind == FloatKind ? e.Float : defaultValue;

    /// <summary>The string at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.Kind == StringKind ? e.Text! : defaultValue;

    /// <summary>Stores an integer at <paramref name="key"/> and commits it.</summary>
    public void SetInt(string key, int value) => Set(key, new Entry(IntegerKind, value, 0f, null));

    /// <summary>Stores a float at <paramref name="key"/> and commits it.</summary>
    public void SetFloat(string key, float value) => Set(key, new Entry(FloatKind, 0, value, null));

    /// <summary>Stores a string at <paramref name="key"/> and commits it.</summary>
    public void SetString(string key, string value) => Set(key, new Entry(StringKind, 0, 0f, value ?? ""));

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        checkpoints?.Dispose();
        checkpoints = null;
        upsert?.Dispose();
        connection?.Dispose();
        upsert = null;
        connection = null;
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = entry;
        if (upsert is null) return;
        // Bound straight from the strings, with no copy: a record run writes every frame.
        raw.sqlite3_bind_text16(upsert, 1, key.AsSpan());
        raw.sqlite3_bind_int(upsert, 2, entry.Kind);
        _ = entry.Kind switch
        {
            IntegerKind => raw.sqlite3_bind_int(upsert, 3, entry.Integer),
            FloatKind => raw.sqlite3_bind_double(upsert, 3, entry.Float),
            _ => raw.sqlite3_bind_text16(upsert, 3, entry.Text.AsSpan()),
        };
        int result = raw.sqlite3_step(upsert);
        raw.sqlite3_reset(upsert);
        if (result == raw.SQLITE_DONE) checkpoints?.Written();
        else log.Error($"The setting \"{key}\" could not be saved to {FilePath} ({raw.sqlite3_errstr(result).utf8_to_string()}); it is kept until the game ends");
    }

    private void OpenFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The data folder {folder} cannot be created ({e.Message}); settings are kept in memory only and are lost at exit");
            return;
        }

        var path = Path.Combine(folder, FileName);
        string problem;
        if (Directory.Exists(path))
        {
            problem = "is a folder, not a settings file";
        }
        else
        {
            try
            {
                Connect(path);
                return;
            }
            catch (SqliteException e)
            {
                Dispose();
                values.Clear();
                SqliteConnection.ClearAllPools();
                problem = $"cannot be read ({e.Message})";
                if (!File.Exists(path))
                {
                    log.Error($"The settings file {path} cannot be created ({e.Message}); settings are kept in memory only and nothing will be saved");
                    return;
                }
            }
            if (TryReadOnly(path))
            {
                log.Warning($"The settings file {path} can be read but not written; the progress it holds is shown, but nothing will be saved");
                return;
            }
        }

        var aside = MoveAside(path);
        log.Error(aside is null
            ? $"The settings file {path} {problem} and cannot be moved aside; settings are kept in memory only"
            : $"The settings file {path} {problem}; it was moved to {aside} and the game starts with defaults");
        if (aside is null) return;
        try
        {
            Connect(path);
        }
        catch (SqliteException again)
        {
            Dispose();
            log.Error($"A new settings file {path} cannot be created ({again.Message}); settings are kept in memory only");
        }
    }

    private void Connect(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();
        // SQLite opens a file it may not write read-only without saying so.
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1) throw new SqliteException("The settings file is read-only", raw.SQLITE_READONLY);
        Execute("PRAGMA journal_mode=WAL;");
        // In WAL mode NORMAL commits survive a crash of the game; only a power loss can take the last writes.
        Execute("PRAGMA synchronous=NORMAL;");
        // The log is copied back into the file on a thread of its own, not in the middle of a frame; only when those copies
        // cannot catch up (writes without a pause, a slow disk) does the writer copy it itself, so that it stays bounded.
        Execute($"PRAGMA wal_autocheckpoint={WalCheckpoints.WriterCheckpointPages};");
        Execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;");
        Load();

        const string Upsert = "INSERT INTO settings (key, kind, value) VALUES (?1, ?2, ?3) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
        int prepared = raw.sqlite3_prepare_v2(connection.Handle, Upsert, out var statement);
        if (prepared != raw.SQLITE_OK) throw new SqliteException($"The settings cannot be written: {raw.sqlite3_errstr(prepared).utf8_to_string()}", prepared);
        upsert = statement;
        checkpoints = new WalCheckpoints(path);
        FilePath = path;
    }

    /// <summary>Reads a store that cannot be written (a read-only file or folder): writes then stay in memory.</summary>
    private bool TryReadOnly(string path)
    {
        // Read-only, SQLite still wants to make the WAL's index beside the file; where it cannot, the file is read as it
        // stands, which is all of it once the game that wrote it closed.
        string[] sources = [path, $"{new Uri(path).AbsoluteUri}?immutable=1"];
        foreach (var source in sources)
        {
            try
            {
                var builder = new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
                connection = new SqliteConnection(builder.ToString());
                connection.Open();
                Load();
                FilePath = path;
                return true;
            }
            catch (SqliteException)
            {
                values.Clear();
            }
            finally
            {
                Dispose();
            }
        }
        return false;
    }

    private void Load()
    {
        using var select = connection!.CreateCommand();
        select.CommandText = "SELECT key, kind, value, typeof(kind), typeof(value) FROM settings;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetString(3) == "integer" ? reader.GetInt64(1) : -1;
            var stored = reader.GetString(4);
            Entry? entry = kind switch
            {
                IntegerKind when stored == "integer" && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue and var i =>
                    new Entry(IntegerKind, (int)i, 0f, null),
                FloatKind when stored is "real" or "integer" && (float)reader.GetDouble(2) is var f && float.IsFinite(f) =>
                    new Entry(FloatKind, 0, f, null),
                StringKind when stored == "text" => new Entry(StringKind, 0, 0f, reader.GetString(2)),
                _ => null,
            };
            if (entry is not null)
            {
                values[key] = entry.Value;
                continue;
            }
            log.Warning(kind is >= IntegerKind and <= StringKind
                ? $"The setting \"{key}\" holds {Describe(reader, stored)} where {KindNames[kind]} belongs; it reads as absent and stays in the file as it is"
                : $"The setting \"{key}\" has an unknown type {Convert.ToString(reader.GetValue(1), CultureInfo.InvariantCulture)} and is ignored");
        }
    }

    private static string Describe(SqliteDataReader reader, string stored) => stored switch
    {
        "null" => "no value (NULL)",
        "blob" => "binary data",
        "text" => $"the text \"{Shortened(reader.GetString(2))}\"",
        _ => $"the number {Convert.ToString(reader.GetValue(2), CultureInfo.InvariantCulture)}",
    };

    private static string Shortened(string text) => text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "…");

    private void Execute(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string? MoveAside(string path)
    {
        for (int n = 1; n < 1000; n++)
        {
            var aside = $"{path}.unreadable-{n}";
            if (Path.Exists(aside)) continue;
            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Move(path, aside);
                    return aside;
                }
                File.Move(path, aside);
                foreach (var suffix in new[] { "-wal", "-shm" })
                    if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"The settings file {path} cannot be moved aside ({e.Message})");
                return null;
            }
        }
        return null;
    }

    private readonly record struct Entry(int Kind, int Integer, float Float, string? Text);
}
