using Microsoft.Data.Sqlite;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

/// <summary>
/// The call that a client makes most, the captain's own record: its reply to the byte, whether the records behind it are
/// read from their text or kept from the call before, and a store that the calls leave as it was.
/// </summary>
public sealed class CurrentUserTests : ServerTest
{
    private static readonly string Pinned = Path.Combine(AppContext.BaseDirectory, "Services", "Pinned");

    [Fact]
    public void The_veterans_own_record_answers_the_same_bytes_every_time_and_writes_nothing()
    {
        var veteran = SignIn(SeededCaptains.Veteran());
        byte[] Ask()
        {
            var form = new FormUrlEncodedContent([KeyValuePair.Create("accessToken", veteran.Token!)]);
            using var response = veteran.Send("/UserService/GetCurrentUser", form);
            Assert.Equal("application/xml; charset=utf-8", response.Content.Headers.ContentType?.ToString());
            return response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
        }

        // The first call also brings the achievements and tasks that moved; later ones only the captain.
        Assert.Equal(File.ReadAllBytes(Path.Combine(Pinned, "CurrentUser.first.reply")), Ask());
        var again = File.ReadAllBytes(Path.Combine(Pinned, "CurrentUser.again.reply"));
        Assert.Equal(again, Ask());
        var stored = Stored();

        using (var watch = Open())
        {
            using var version = watch.CreateCommand();
            version.CommandText = "PRAGMA data_version";
            var before = version.ExecuteScalar();
            for (var call = 0; call < 5; call++)
                Assert.Equal(again, Ask());
            // SQLite counts this up whenever another connection commits a change to the file.
            Assert.Equal(before, version.ExecuteScalar());
        }
        Assert.Equal(stored, Stored());

        // Read afresh from their texts, the same records give the same bytes, and are not written anew.
        Restart();
        Assert.Equal(again, Ask());
        Assert.Equal(again, Ask());
        Assert.Equal(stored, Stored());
    }

    /// <summary>Every stored record and key, as the store holds them.</summary>
    private List<string> Stored()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            "SELECT kind || ' ' || id || ' ' || owner || ' ' || hex(CAST(json AS BLOB)) FROM records "
            + "UNION ALL SELECT kind || ' ' || key || ' ' || value FROM keys ORDER BY 1";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(reader.GetString(0));
        return rows;
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(
            $"Data Source={Path.Combine(Options.DataFolder, "LocalServer", "world.db")};Mode=ReadOnly;Pooling=False"
        );
        connection.Open();
        return connection;
    }
}
