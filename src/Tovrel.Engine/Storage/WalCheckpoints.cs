using Microsoft.Data.Sqlite;

namespace Tovrel.Engine;

/// <summary>Copies the settings' write-ahead log back into their file on a thread of its own, every few hundred writes.</summary>
/// <remarks>A record run writes the settings every frame, and SQLite's own checkpoint, run by the writer every thousand writes,
/// stopped the frame that made it for 6-8 ms. Such a copy lets the log start over only when no write comes while it runs,
/// which between frames it does; a checkpoint that fails (the file busy or gone) is tried again at the next turn, and closing
/// the store checkpoints what is left.</remarks>
internal sealed class WalCheckpoints : IDisposable
{
    /// <summary>The size of the log, in pages, at which the writer copies it back itself: four times SQLite's own.</summary>
    public const int WriterCheckpointPages = 4000;

    private const int WritesPerCheckpoint = 500;

    private readonly string connectionString;
    private readonly AutoResetEvent due = new(false);
    private readonly Thread thread;
    private volatile bool stopping;
    private int writes;

    public WalCheckpoints(string path)
    {
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString();
        thread = new Thread(Run) { IsBackground = true, Name = "Settings checkpoints" };
        thread.Start();
    }

    /// <summary>Counts a committed write; every few hundred, the thread is woken to checkpoint.</summary>
    public void Written()
    {
        if (++writes < WritesPerCheckpoint) return;
        writes = 0;
        due.Set();
    }

    public void Dispose()
    {
        stopping = true;
        due.Set();
        thread.Join();
        due.Dispose();
    }

    private void Run()
    {
        SqliteConnection? connection = null;
        while (true)
        {
            due.WaitOne();
            if (stopping) break;
            try
            {
                if (connection is null)
                {
                    connection = new SqliteConnection(connectionString);
                    connection.Open();
                }
                using var command = connection.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
                command.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                connection?.Dispose();
                connection = null;
            }
        }
        connection?.Dispose();
    }
}
