/*
 * Tests the copies of records that pass from one transaction to the next. Most tests first run a
 * transaction that only reads, so that the record is kept, then change it by some route: in place,
 * after the transaction, in a refused edit or straight in the database. The next transaction must
 * then see what the store holds. A restart drops whatever was kept in memory, so a read after it
 * shows what was really saved.
 */
using Microsoft.Data.Sqlite;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

/// <summary>
/// Records that a transaction leaves as they were are kept for the next ones, which are handed copies of them in place
/// of reading their text again: what a transaction is handed must be what a read would give, and what it changes must
/// be saved, by whatever path it was changed.
/// </summary>
public sealed class KeptRecordTests : ServerTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the copiers of the three types are ready before
    /// every one of them.
    /// </summary>
    public KeptRecordTests()
    {
        // Made on a worker at their first use in a process; made here at once, so that the copies are what is tested.
        foreach (var type in new[] { typeof(Ship), typeof(Captain), typeof(Ledger) })
            Assert.NotNull(RecordCopies.For(type));
    }

    /// <summary>
    /// Only the names are handed to xUnit, which can show and tell apart texts but not delegates;
    /// the test looks the action up by its name.
    /// </summary>
    public static TheoryData<string> Changes => [.. ShipChanges.Keys];

    /// <summary>
    /// Each entry changes the ship by a route that a comparison could miss: deep in a list, by
    /// order alone, or by one object standing in two places. Two are invisible to `==`: dates are
    /// equal whatever their kind, and -0.0 equals 0.0, yet the stored text differs. An entry must
    /// alter the ship's text, or the test's `NotEqual` fails.
    /// </summary>
    private static readonly Dictionary<string, Action<Ship>> ShipChanges = new()
    {
        ["a member of the ship"] = ship => ship.Hp -= 1,
        ["a member of a room in a list"] = ship => ship.Rooms[^1].CapacityUsed += 1,
        ["a list inside a room"] = ship => ship.Rooms[0].ItemIds.Add(ship.Items[0].ItemId),
        ["a command of a room"] = ship => ship.Rooms[0].RoomActions[0].ActionTypeId += 1,
        ["a command moved"] = ship =>
            ship.Characters[0].CharacterActions.Move(ship.Characters[0].CharacterActions[^1], 0),
        ["an item removed"] = ship => ship.Items.RemoveAt(ship.Items.Count - 1),
        ["the same item in another place"] = ship => ship.Items.Add(ship.Items[0]),
        ["a crew member's planned gains"] = ship =>
            ship.Characters[0].PlannedGains = [new(TrainingStat.Hp, 30), new(TrainingStat.Pilot, 60)],
        ["a text in a room"] = ship => ship.Rooms[0].SalvageString += "1",
        ["a date's kind alone"] = ship => ship.UpdateDate = DateTime.SpecifyKind(ship.UpdateDate, DateTimeKind.Utc),
        ["a nought's sign alone"] = ship => ship.Shield = -0.0,
        ["a member with a private setter"] = ship =>
            ship.Refit(Designs.All<ShipRow>().First(design => design.Id != ship.ShipDesignId)),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_kept_ship_is_saved_seen_by_the_next_transaction_and_kept_through_a_restart(string change)
    {
        var captainId = Controls.Seed(SeededCaptains.Veteran());
        // Each call is a transaction of its own that changes nothing, so the ship it read can be
        // kept for the next call.
        string ShipText() => Controls.Transact(world => RecordJson.Write(world.Captain(captainId).Ship));
        var before = ShipText();
        // The second read may be served from the kept ship, and must still give the same text.
        Assert.Equal(before, ShipText());

        var changed = Controls.Transact(world =>
        {
            var ship = world.Captain(captainId).Ship;
            ShipChanges[change](ship);
            return RecordJson.Write(ship);
        });

        Assert.NotEqual(before, changed);
        // Asked twice: the first read follows the change, and the second follows a transaction
        // that left the ship alone and so may come from a new copy.
        Assert.Equal(changed, ShipText());
        Assert.Equal(changed, ShipText());
        Restart();
        Assert.Equal(changed, ShipText());
    }

    [Fact]
    public void A_transaction_that_leaves_a_dictionary_as_it_was_hands_the_next_what_a_read_would_give()
    {
        Controls.Transact(world =>
            world.State<Ledger>().Entries = new()
            {
                ["a"] = 1,
                ["b"] = 2,
                ["c"] = 3,
            }
        );
        // Only reads the ledger, so that its dictionary is kept before the next transaction
        // rearranges it.
        Controls.Transact(world => world.State<Ledger>().Entries.Count);

        // The same entries in the same order, with a free place left in the middle of the dictionary.
        Controls.Transact(world =>
        {
            var entries = world.State<Ledger>().Entries;
            entries.Remove("c");
            entries.Add("x", 0);
            entries.Add("c", 3);
            return entries.Remove("x");
        });
        // A .NET dictionary puts a new entry in the place last freed, here the one between b and
        // c. A copy that took the gap along would list a,b,d,c, while a dictionary read from its
        // text has no gap and lists a,b,c,d.
        var order = Controls.Transact(world =>
        {
            var entries = world.State<Ledger>().Entries;
            entries.Add("d", 4);
            return string.Join(",", entries.Keys);
        });

        Assert.Equal("a,b,c,d", order);
        Restart();
        Assert.Equal("a,b,c,d", Controls.Transact(world => string.Join(",", world.State<Ledger>().Entries.Keys)));
    }

    [Fact]
    public void Neither_a_record_changed_after_its_transaction_nor_a_refused_change_reaches_the_next()
    {
        var player = SignIn(SeededCaptains.Veteran());
        var (name, hp) = (player.Captain.Name, player.Ship.Hp);

        // The captain is held after its transaction has ended, and changed along with its ship;
        // neither change may reach the objects that later reads are handed.
        var copy = player.Captain;
        copy.Name = "Changed outside";
        copy.Ship.Hp = 1;
        // The edit changes a member and empties a list before it throws, so both must be undone by
        // dropping the changed objects.
        Assert.Throws<Refusal>(() =>
            player.Edit(captain =>
            {
                captain.Name = "Refused";
                captain.Ship.Rooms.Clear();
                throw new Refusal("No.");
            })
        );

        Assert.Equal((name, hp), (player.Captain.Name, player.Ship.Hp));
        Assert.NotEmpty(player.Ship.Rooms);
    }

    [Fact]
    public void A_text_that_an_earlier_build_wrote_is_read_and_written_anew_by_the_first_transaction_as_before()
    {
        var player = SignIn(SeededCaptains.Veteran());
        var (shipId, hp) = (player.Ship.Id, player.Ship.Hp);
        // Takes one member out of the stored text while the server is down, which leaves the text
        // of a build that did not know it.
        Restart(folder =>
            Execute(
                Path.Combine(folder, "world.db"),
                $"UPDATE records SET json = json_remove(json, '$.Hp') WHERE kind = 'Ship' AND id = {shipId}"
            )
        );

        // A missing number reads as 0. This read has to come before the next restart, because it
        // is the transaction that writes the text anew.
        Assert.Equal(0, player.Ship.Hp);
        Assert.NotEqual(0, hp);
        // Looks into the database itself: were the member still missing, `json_extract` would give
        // a null and not the number 0.
        Restart(folder =>
            Assert.Equal(
                0L,
                Scalar(
                    Path.Combine(folder, "world.db"),
                    $"SELECT json_extract(json, '$.Hp') FROM records WHERE kind = 'Ship' AND id = {shipId}"
                )
            )
        );
    }

    [Fact]
    public void A_ship_that_another_connection_rewrote_meanwhile_is_read_as_the_store_now_holds_it()
    {
        var captainId = Controls.Seed(SeededCaptains.Veteran());
        double ShipHp() => Controls.Transact(world => world.Captain(captainId).Ship.Hp);
        var shipId = Controls.Transact(world => world.Captain(captainId).Ship.Id);
        var hp = ShipHp();
        // Read twice, so that the ship is kept in memory before the database changes beneath it.
        Assert.Equal(hp, ShipHp());

        // Written while the server runs, by a connection it knows nothing of; the kept ship is now
        // out of date without any transaction having touched it.
        Execute(
            Path.Combine(Options.DataFolder, "LocalServer", "world.db"),
            $"UPDATE records SET json = json_set(json, '$.Hp', {hp + 7}) WHERE kind = 'Ship' AND id = {shipId}"
        );

        // The first read must notice the foreign write, and the second must not fall back to the
        // older copy.
        Assert.Equal(hp + 7, ShipHp());
        Assert.Equal(hp + 7, ShipHp());
        Restart();
        Assert.Equal(hp + 7, ShipHp());
    }

    /// <summary>
    /// Runs one statement on a connection of its own and insists on exactly one changed row, so a
    /// wrong id or kind fails here and not in a later check.
    /// </summary>
    private static void Execute(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    /// <summary>
    /// Gives the first column of the first row: null without a row, and `DBNull` for an SQL null.
    /// </summary>
    private static object? Scalar(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// A state with nothing but a dictionary, whose order of entries is part of its stored text.
    /// </summary>
    private sealed class Ledger
    {
        public Dictionary<string, int> Entries { get; set; } = [];
    }
}
