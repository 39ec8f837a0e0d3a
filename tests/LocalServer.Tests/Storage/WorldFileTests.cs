/*
 * Harms the files of a stopped server's folder and checks what the next start makes of them. A
 * test signs captains in, restarts so that a copy of the world is taken, adds what that copy must
 * lack, and restarts again with a callback that is given the folder to harm. It then looks at the
 * records, the ids given, the notices and the files left behind. Copies are taken in the
 * background, so AssertCopies has to wait for them before a test adds what a copy is to miss. The
 * database helpers open files directly and without pooling, so that no handle outlives the call.
 */
using System.Xml.Linq;
using Microsoft.Data.Sqlite;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

public sealed class WorldFileTests : ServerTest
{
    /// <summary>
    /// The file's name alone, joined to the folder that Restart hands its callback or to
    /// ServerFolder.
    /// </summary>
    private const string World = "world.db";

    /// <summary>Ways in which a world's file is found spoilt, as a disk, a tool or a hand leaves it.</summary>
    public static TheoryData<string> Damages => ["emptied", "overwritten", "torn", "foreign", "deleted"];

    /// <summary>
    /// One captain signs in before copy 1 and one after it, so a world taken from that copy has the
    /// 77 credits of the first and nothing of the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_spoilt_world_is_set_aside_and_taken_from_its_last_good_copy_and_gives_no_id_twice(string damage)
    {
        var kept = SignInNew();
        kept.Edit(captain => captain.Credits = 77);
        Restart();
        // The start's copy is taken in the background, and what follows is to be missing from it.
        AssertCopies(1);
        var lost = SignInNew();
        byte[] spoilt = [];

        // Spoil gives back the bytes that it left on the disk, to be looked for below in the file
        // set aside.
        Restart(folder => spoilt = Spoil(Path.Combine(folder, World), damage));

        Assert.Contains(Controls.Notices, notice => notice.Contains("taken from its last good copy"));
        Assert.Equal(77, kept.Captain.Credits);
        Assert.Null(Controls.Transact(world => world.Find<Captain>(lost.Id)));
        // The copy knows nothing of the lost captain, so counting on from the copy alone would
        // give that id a second time.
        Assert.True(SignInNew().Id > lost.Id, "An id that the lost part of the world had given was given again.");
        var aside = Path.Combine(ServerFolder, "world.damaged-1.db");
        // A world that is gone has nothing to set aside.
        Assert.Equal(damage == "deleted" ? null : spoilt, File.Exists(aside) ? File.ReadAllBytes(aside) : null);
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("overwritten")]
    public void A_spoilt_world_with_no_copy_stops_the_server_in_one_line_and_stays_as_it_was(string damage)
    {
        // A new world has no copy: the first is taken at the next start.
        SignInNew();
        byte[] spoilt = [];

        // The callback runs before the start fails, so the spoilt bytes are already in hand when
        // the exception is caught.
        var failure = Assert.Throws<WorldFileException>(() =>
            Restart(folder => spoilt = Spoil(Path.Combine(folder, World), damage))
        );

        Assert.Contains($"{Path.Combine(ServerFolder, World)} is ", failure.Message);
        Assert.Contains("no good copy", failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
        Assert.Equal(spoilt, File.ReadAllBytes(Path.Combine(ServerFolder, World)));
        // No world.damaged file is in the list, so a world that cannot be replaced is not moved
        // aside either.
        Assert.Equal(["certificate.pem", "highest-ids.json", "lock", World], FilesIn(ServerFolder).Order());
    }

    /// <summary>
    /// Worlds found behind the ids that they gave, by what was done to the folder, and which ids are still on record
    /// beside them: those given since the newest copy ("lost"), or only those of that copy ("copied").
    /// </summary>
    public static TheoryData<string, string> BehindWorlds =>
        new()
        {
            { "emptied, its ids file deleted", "lost" },
            { "emptied, its ids file {}", "lost" },
            { "emptied, its ids file torn", "lost" },
            { "replaced by an empty world", "lost" },
            { "replaced by its newest copy", "lost" },
            { "replaced by an older copy, both ids files deleted", "copied" },
            { "given a table of another's, both ids files deleted", "lost" },
        };

    /// <summary>
    /// Copy 1 holds the first captain, copy 2 also the ids in copied, and those in lost are given
    /// after both. Captains and messages are checked apart, as each kind has a highest id of its
    /// own. With copy 1 put in place and both ids files gone, copy 2 is the best record left, so
    /// that case can ask only for ids above copied.
    /// </summary>
    [Theory]
    [MemberData(nameof(BehindWorlds))]
    public void A_world_behind_the_ids_that_it_gave_gives_none_of_those_on_record_again(string damage, string onRecord)
    {
        SignInNew();
        Restart();
        AssertCopies(1);
        var copied = (Captain: SignInNew().Id, Line: AddLine());
        Restart();
        // Copy 2 must be finished before the next ids are given, or it could hold them too and the
        // cases would prove nothing.
        AssertCopies(1, 2);
        var lost = (Captain: SignInNew().Id, Line: AddLine());

        Restart(folder => Tamper(folder, damage));

        var highest = onRecord == "lost" ? lost : copied;
        var (captain, line) = (SignInNew().Id, AddLine());
        Assert.True(captain > highest.Captain, $"Captain {captain} was given again.");
        Assert.True(line > highest.Line, $"Message {line} was given again.");
        // An empty world is sound in itself, so it is only the ids on record that show it to be
        // behind.
        if (damage.StartsWith("replaced by an empty"))
            Assert.Contains(Controls.Notices, notice => notice.Contains("is behind the ids that it has given"));
        // The torn ids file is set aside as well, with the start of its text still in it.
        if (damage.EndsWith("torn"))
            Assert.StartsWith("{\"", File.ReadAllText(Path.Combine(ServerFolder, "highest-ids.damaged-1.json")));
    }

    /// <summary>A world gone from a folder that shows that it held one, with no good copy to take it from.</summary>
    public static TheoryData<string> GoneWorlds =>
        ["deleted with its copies", "deleted, its copies overwritten", "deleted with its copies and its ids file"];

    [Theory]
    [MemberData(nameof(GoneWorlds))]
    public void A_world_gone_with_no_good_copy_stops_the_server_and_no_new_world_is_made(string damage)
    {
        SignInNew();
        Restart();
        AssertCopies(1);
        // Taken inside the callback, after the harm, so the comparison at the end covers only what
        // the failed start did.
        Dictionary<string, byte[]> before = [];

        var failure = Assert.Throws<WorldFileException>(() =>
            Restart(folder =>
            {
                Tamper(folder, damage);
                before = Snapshot(folder);
            })
        );

        Assert.Contains($"The world in {Path.Combine(ServerFolder, World)} is missing", failure.Message);
        Assert.Contains("no new world was made", failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
        // Covers the folders below too: no new world, no file set aside and no draft may appear.
        Assert.Equal(before, Snapshot(ServerFolder));
    }

    [Fact]
    public void A_fresh_folder_is_given_a_world_quietly_and_a_sound_world_goes_on_from_its_last_id()
    {
        Assert.Equal(1001, SignInNew().Id);
        var last = SignInNew().Id;

        // Two starts with nobody signing in must use up no id: if the last was 1002, the next is
        // 1003.
        Restart();
        Restart();

        Assert.Equal(last + 1, SignInNew().Id);
        Assert.Empty(Controls.Notices);
    }

    [Fact]
    public void A_world_that_cannot_be_opened_is_left_alone_and_its_last_copy_named()
    {
        // Gives the world its first copy, which the failure's message is to name.
        Restart();
        var copy = Copy(1);

        var failure = Assert.Throws<WorldFileException>(() =>
            Restart(folder =>
            {
                // A folder under the world's name means that something is there but cannot be
                // opened as a file, which is neither a missing world nor a spoilt one.
                File.Move(Path.Combine(folder, World), Path.Combine(folder, "moved.db"));
                Directory.CreateDirectory(Path.Combine(folder, World));
            })
        );

        Assert.Contains($"The world in {Path.Combine(ServerFolder, World)} cannot be opened", failure.Message);
        Assert.Contains($"Its last copy is {copy}", failure.Message);
        // What stands at the path is not moved aside or replaced, unlike a world whose content is
        // spoilt.
        Assert.True(Directory.Exists(Path.Combine(ServerFolder, World)));
    }

    /// <summary>
    /// Copy 1 holds the captains of device-a, with 5 credits, and of device-b. The 9 credits and
    /// the captain of device-c come later, and both records are harmed before the next copy. So the
    /// first captain falls back to 5, the second is found whole, and the third is in no copy in a
    /// readable state.
    /// </summary>
    [Fact]
    public void A_damaged_record_is_taken_from_the_newest_copy_that_holds_it_whole_else_set_aside()
    {
        var (kept, lost) = (LogIn("device-a"), LogIn("device-b"));
        Controls.Edit(kept, captain => captain.Credits = 5);
        Restart();
        // The start's copy is taken in the background, and what follows is to be missing from it.
        AssertCopies(1);
        Controls.Edit(kept, captain => captain.Credits = 9);
        var late = LogIn("device-c");

        // The start after the damage copies the damaged records too, so the mend looks past that copy.
        Restart(folder => Damage(Path.Combine(folder, World), "Captain", kept, late));
        Restart();
        Restart(folder => Damage(Path.Combine(folder, World), "Captain", lost));

        Assert.Equal(kept, LogIn("device-a"));
        Assert.Equal(5, Controls.Read(kept).Credits);
        // A record that no copy holds whole is set aside, and the device begins again as a new captain.
        var again = LogIn("device-c");
        // The new captain's id lies above the old one, so the id of a record set aside is not used
        // again.
        Assert.True(again > late);
        Assert.Contains(
            Controls.Notices,
            notice => notice.Contains($"Captain {kept} could not be read, and was taken")
        );
        Assert.Contains(Controls.Notices, notice => notice.Contains($"Captain {late} could not be read, and no copy"));
        Assert.Equal(lost, LogIn("device-b"));
        // Three records were harmed, but only the one with no whole copy ends in this table.
        Assert.Equal(1, SetAside(Path.Combine(ServerFolder, World)));
    }

    [Fact]
    public void A_record_whose_text_is_not_utf8_is_read_with_stand_ins_as_before_and_not_mended()
    {
        var captain = SignInNew();
        captain.Edit(held => held.Name = "Ann");

        // A flipped bit in the middle of a name leaves a byte that no UTF-8 text holds.
        Restart(folder =>
            Execute(
                Path.Combine(folder, World),
                "UPDATE records SET json = replace(json, '\"Name\":\"Ann\"', '\"Name\":\"A' || CAST(x'FF' AS TEXT) || 'n\"') "
                    + $"WHERE kind = 'Captain' AND id = {captain.Id}"
            )
        );

        // The bad byte is read as U+FFFD, and the JSON around it still parses, so the record
        // counts as readable.
        Assert.Equal("A\uFFFDn", captain.Captain.Name);
        Assert.DoesNotContain(Controls.Notices, notice => notice.Contains("could not be read"));
    }

    [Fact]
    public void A_message_torn_on_the_disk_is_taken_from_the_copy_and_the_rest_of_the_world_kept()
    {
        // Added before copy 1, while the captain below comes after it. Finding both at the end
        // shows that one record was mended and the world not swapped for its copy.
        var line = Controls.Transact(world => world.Add(new Message { Text = "a line", ChannelKey = "public-en" }).Id);
        Restart();
        AssertCopies(1);
        var later = SignInNew();

        // A flipped byte in its JSON, which the indexes over its members cannot read.
        Restart(folder =>
        {
            var world = Path.Combine(folder, World);
            var bytes = File.ReadAllBytes(world);
            // Latin-1 turns each byte into one character, so an index in the string is an offset
            // in the file. The opening quote of "Text" becomes an x, which breaks the JSON. If the
            // text were not found, the index of -1 would throw.
            bytes[System.Text.Encoding.Latin1.GetString(bytes).IndexOf("\"Text\":\"a line\"")] = (byte)'x';
            File.WriteAllBytes(world, bytes);
        });

        Assert.Equal("a line", Controls.Transact(world => world.Find<Message>(line)?.Text));
        Assert.NotNull(Controls.Transact(world => world.Find<Captain>(later.Id)));
        Assert.Contains(
            Controls.Notices,
            notice => notice.Contains($"Message {line} could not be read, and was taken")
        );
    }

    [Fact]
    public void A_captain_whose_ship_is_set_aside_signs_in_to_a_new_first_ship_and_keeps_the_rest()
    {
        var veteran = Controls.Seed(SeededCaptains.Veteran());
        Assert.Equal(veteran, LogIn("device-a"));
        var (before, ship) = (Controls.Read(veteran), Controls.Read(veteran).ShipId);

        // This is the world's first restart, so there is no earlier copy from which the ship could
        // be taken.
        Restart(folder => Damage(Path.Combine(folder, World), "Ship", ship));

        Assert.Equal(veteran, LogIn("device-a"));
        var after = Controls.Read(veteran);
        Assert.NotEqual(ship, after.ShipId);
        // These are members of the captain's own record, which the harm to the ship's record does
        // not touch.
        Assert.Equal((before.Name, before.Credits, before.Trophy), (after.Name, after.Credits, after.Trophy));
        Assert.NotEmpty(after.Ship.Rooms);
        Assert.Contains(Controls.Notices, notice => notice.Contains($"in place of the ship {ship}"));
    }

    [Fact]
    public void A_copy_is_taken_at_a_clean_start_and_each_half_hour_of_play_and_the_newest_five_are_kept()
    {
        var player = SignInNew();
        // One start more than are kept: with five kept, six starts make copies 1 to 6 and the
        // oldest is dropped.
        for (var start = 0; start < WorldCopies.Kept + 1; start++)
            Restart();
        // The start's copy is taken in the background.
        AssertCopies(2, 3, 4, 5, 6);

        // A run killed while copying leaves its draft, which the next copy clears away.
        var killed = $"{Copy(7)}.4242-0123456789abcdef.tmp";
        File.WriteAllText(killed, "cut short");
        File.WriteAllText($"{killed}-journal", "cut short");
        // The clock moves first, so that a copy is due when the edit comes, and copy 7 has to hold
        // the 31 credits of that edit.
        Clock.Advance(WorldCopies.Interval);
        player.Edit(captain => captain.Credits = 31);
        AssertCopies(3, 4, 5, 6, 7);
        // A minute is too short for another copy by the clock, so copy 8, with 32 credits, comes
        // from the restart.
        Clock.Advance(TimeSpan.FromMinutes(1));
        player.Edit(captain => captain.Credits = 32);
        Restart();
        AssertCopies(4, 5, 6, 7, 8);

        // Each copy is a whole world that opens without the files that SQLite keeps beside a live one.
        Assert.Equal(31, CreditsIn(Copy(7), player.Id));
        Assert.Equal(32, CreditsIn(Copy(8), player.Id));
        // The pattern's last star also matches the draft's "-journal" file.
        Assert.Empty(Directory.GetFiles(ServerFolder, "*.tmp*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_damaged_certificate_is_set_aside_and_made_anew()
    {
        var fingerprint = Server.Fingerprint;

        // The header is whole and the body cut short, so the file looks like a certificate until
        // it is read.
        Restart(folder =>
            File.WriteAllText(Path.Combine(folder, "certificate.pem"), "-----BEGIN CERTIFICATE-----\nAAAA")
        );

        Assert.NotEqual(fingerprint, Server.Fingerprint);
        Assert.StartsWith("-----BEGIN", File.ReadAllText(Path.Combine(ServerFolder, "certificate.damaged-1.pem")));
        Assert.Contains(Controls.Notices, notice => notice.Contains("a new one was made"));
        // A last request shows that the server still answers after the change of certificate.
        Stranger.Ask("/SettingService/GetLatestVersion4");
    }

    private string ServerFolder => Path.Combine(Options.DataFolder, "LocalServer");

    /// <summary>
    /// Padded to four digits, as in world-0007.db, so that sorting by name also sorts by number.
    /// </summary>
    private string Copy(int number) => Path.Combine(ServerFolder, "copies", $"world-{number:D4}.db");

    /// <summary>
    /// Waits until the copies are exactly those numbered, no more and no fewer, with a draft
    /// counting as one too many. Running out of time does not fail by itself: the assertion at the
    /// end compares the names once more and shows the difference.
    /// </summary>
    private void AssertCopies(params int[] numbers)
    {
        var expected = numbers.Select(number => Path.GetFileName(Copy(number))).ToList();
        var folder = Path.GetDirectoryName(Copy(1))!;
        // The copies' folder keeps the twin of the highest ids given as well.
        List<string> Copies() => [.. FilesIn(folder).Where(name => name != "highest-ids.json").Order()];
        // The copy's task ends a moment after its files are in place, and a copy still in flight holds the next one back.
        // The highest ids and their twin here are written in the background too, as each start opens the world, by drafts.
        SpinWait.SpinUntil(
            () => Copies().SequenceEqual(expected) && !Controls.CopyInFlight && !Controls.IdsInFlight,
            TimeSpan.FromMinutes(1)
        );
        Assert.Equal(expected, Copies());
    }

    /// <summary>
    /// Gives the new message's id, for the tests that need a second kind of id beside the
    /// captains'.
    /// </summary>
    private int AddLine() =>
        Controls.Transact(world => world.Add(new Message { Text = "a line", ChannelKey = "public-en" }).Id);

    /// <summary>Does to a stopped server's folder what a hand, a tool or a disk may do to it.</summary>
    private static void Tamper(string folder, string damage)
    {
        var (world, copies) = (Path.Combine(folder, World), Path.Combine(folder, "copies"));
        var (ids, twin) = (Path.Combine(folder, "highest-ids.json"), Path.Combine(copies, "highest-ids.json"));
        switch (damage)
        {
            case "emptied, its ids file deleted":
                File.WriteAllBytes(world, []);
                File.Delete(ids);
                break;
            case "emptied, its ids file {}":
                File.WriteAllBytes(world, []);
                // Valid JSON with no id in it, unlike the torn file of the next case.
                File.WriteAllText(ids, "{}");
                break;
            case "emptied, its ids file torn":
                File.WriteAllBytes(world, []);
                File.WriteAllText(ids, File.ReadAllText(ids)[..4]);
                // Four characters are kept, too few to be whole JSON but enough for the test to
                // know the file again by its start.
                break;
            case "replaced by an empty world":
                File.Delete(world);
                // Opening the deleted path makes a new file, and rows is 0 because creating tables
                // changes no record.
                Execute(world, WorldFile.Tables, rows: 0);
                break;
            case "replaced by its newest copy":
                // A sound world that lacks only what was given after copy 2; the ids file beside
                // it still knows of that.
                File.Copy(Path.Combine(copies, "world-0002.db"), world, overwrite: true);
                break;
            case "replaced by an older copy, both ids files deleted":
                File.Copy(Path.Combine(copies, "world-0001.db"), world, overwrite: true);
                File.Delete(ids);
                File.Delete(twin);
                break;
            case "given a table of another's, both ids files deleted":
                // The records stay in the file, so the latest ids can still be found there
                // although both ids files are gone.
                Execute(world, "CREATE TABLE notes (text TEXT)", rows: 0);
                File.Delete(ids);
                File.Delete(twin);
                break;
            case "deleted with its copies":
                File.Delete(world);
                // The twin of the ids file goes with the folder, but the ids file beside the world
                // stays and tells that there was one.
                Directory.Delete(copies, recursive: true);
                break;
            case "deleted, its copies overwritten":
                File.Delete(world);
                // The copies keep their names, but zeros carry no SQLite header, so none of them
                // can be taken for a world.
                foreach (var copy in Directory.GetFiles(copies, "world-*.db"))
                    File.WriteAllBytes(copy, new byte[4096]);
                break;
            case "deleted with its copies and its ids file":
                File.Delete(world);
                File.Delete(ids);
                // Only the copies go: the twin of the ids file stays in their folder as a sign of
                // the world that was.
                foreach (var copy in Directory.GetFiles(copies, "world-*.db"))
                    File.Delete(copy);
                break;
            default:
                // A misspelt case fails here instead of running its test on an unharmed folder.
                throw new ArgumentException(damage, nameof(damage));
        }
    }

    /// <summary>
    /// Keyed by path relative to the folder, and read through all levels, so the copies are
    /// compared as well.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);

    /// <summary>
    /// Returns the bytes that are at the path afterwards, or none for a deleted file. Three of the
    /// kinds change the bytes in memory and share the write at the end; the other two deal with the
    /// file themselves and return early.
    /// </summary>
    private static byte[] Spoil(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "emptied":
                bytes = [];
                break;
            case "deleted":
                File.Delete(path);
                return [];
            case "overwritten":
                // The fixed seed writes the same noise on each run, over the whole length of the
                // file.
                new Random(1).NextBytes(bytes);
                break;
            case "torn":
                // Every page after the first, where the tables' roots are, is scribbled over.
                bytes.AsSpan(4096).Fill(0x5A);
                break;
            case "foreign":
                File.Delete(path);
                // The block closes the connection before the file is read below, and without
                // pooling the handle is let go then.
                using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    command.CommandText = "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('mine');";
                    command.ExecuteNonQuery();
                }
                return File.ReadAllBytes(path);
        }
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>
    /// Leaves the database sound and breaks only single records, by JSON that ends inside its
    /// object. The count of one row per id makes sure that each record was there to be harmed.
    /// </summary>
    private static void Damage(string world, string kind, params int[] ids)
    {
        using var connection = new SqliteConnection($"Data Source={world};Pooling=False");
        connection.Open();
        foreach (var id in ids)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE records SET json = '{\"Name\": 12' WHERE kind = $kind AND id = $id";
            command.Parameters.AddWithValue("$kind", kind);
            command.Parameters.AddWithValue("$id", id);
            Assert.Equal(1, command.ExecuteNonQuery());
        }
    }

    private static long SetAside(string world) => Scalar(world, "SELECT count(*) FROM set_aside");

    private static long CreditsIn(string copy, int captainId) =>
        Scalar(
            copy,
            $"SELECT json_extract(json, '$.Credits') FROM records WHERE kind = 'Captain' AND id = {captainId}"
        );

    /// <summary>
    /// Opens read-only, so that looking at a file cannot create or alter it. The query must give an
    /// integer: the cast throws for a row that is missing or a value that is NULL.
    /// </summary>
    private static long Scalar(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// The count of changed rows is asserted, so an UPDATE that matches nothing fails the test
    /// instead of leaving the world unharmed. A missing file is created on opening, which the case
    /// of the empty world relies on.
    /// </summary>
    private static void Execute(string database, string sql, int rows = 1)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        Assert.Equal(rows, command.ExecuteNonQuery());
    }

    /// <summary>
    /// A folder that does not exist yet gives an empty list, so AssertCopies can poll before the
    /// first copy has made it.
    /// </summary>
    private static List<string> FilesIn(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>()] : [];

    /// <summary>
    /// Signs in as a device and gives its captain's id: the same key leads back to the same
    /// captain. The checksum is made over the time cut to whole seconds, not over the longer text
    /// that is sent. An answer without a UserId turns into null in the cast, and so into a failure
    /// that names the device.
    /// </summary>
    private int LogIn(string deviceKey) =>
        (int?)
            Caller
                .ElementOf(
                    Stranger.PostJson(
                        "/UserService/DeviceLogin16",
                        new
                        {
                            DeviceKey = deviceKey,
                            ClientDateTime = "2027-03-10T09:20:30.7654321Z",
                            DeviceType = 1,
                            Checksum = Stranger.Digest(deviceKey, "2027-03-10T09:20:30", "DeviceTypeAndroid"),
                        }
                    )
                )
                .Attribute("UserId")
        ?? throw new Xunit.Sdk.XunitException($"The device {deviceKey} was not let in.");
}
