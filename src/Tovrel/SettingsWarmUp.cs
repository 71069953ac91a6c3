using Microsoft.Data.Sqlite;

namespace Tovrel;

/// <summary>Loads the settings database's native library ahead of the engine, on another thread.</summary>
internal static class SettingsWarmUp
{
    public static void Run()
    {
        try
        {
            using var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
        }
        catch (SqliteException)
        {
            // The engine opens the real file next and reports what is wrong with it.
        }
    }
}
