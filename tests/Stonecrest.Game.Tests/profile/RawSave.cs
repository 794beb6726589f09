using Microsoft.Data.Sqlite;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>
/// Writes a row straight into the open save file, as a damaged or hand-edited file would hold it
/// (text where an int belongs, "NaN" as a float), then reopens the store so the game reads it.
/// </summary>
internal static class RawSave
{
    public static void Put(string key, string type, object value)
    {
        var folder = SaveSystem.DataDirectory ?? throw new InvalidOperationException("No save is open.");
        SaveSystem.Close();
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, SqliteSaveStore.FileName),
            Pooling = false,
        };
        using (var connection = new SqliteConnection(builder.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO save (key, type, value) VALUES ($key, $type, $value) " +
                                  "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$type", type);
            command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }
        SaveSystem.Open(folder);
    }
}
