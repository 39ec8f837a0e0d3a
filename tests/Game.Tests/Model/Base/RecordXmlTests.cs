/*
 * Checks how records pass between XML text and objects: the conversion of single values, whole
 * documents read through RecordXml and VWObject, and lists read by the containers' LoadFromText.
 * Two tests look at state that outlives one read, the names kept by compiled readers and the name
 * table kept per thread, by letting walks take turns and by comparing table instances. A faulty
 * document throws, whereas a well-formed list of another kind gives null from a container. Tests
 * that change the culture or start a thread restore or join it before they end.
 */
using System.Globalization;
using System.Xml;

namespace Voidwright.Game.Tests;

public class RecordXmlTests
{
    /// <summary>
    /// The clock time is kept as written and not shifted: 23:34:56-08:00 stays 23:34:56 instead of
    /// moving to the next day in UTC. Midnight of 2016-01-06 stands for no date, so it is written
    /// like an empty text.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("2016-01-06T00:00:00", "")]
    [InlineData("2020-05-01T12:34:56.789", "2020-05-01T12:34:56")]
    [InlineData("2020-05-01T12:34:56Z", "2020-05-01T12:34:56")]
    [InlineData("2020-05-01T23:34:56-08:00", "2020-05-01T23:34:56")]
    public void A_date_loses_its_fraction_and_zone_and_the_origin_is_an_empty_text(string read, string written)
    {
        var login = new UserLogin { PreviousLastLoginDateString = read };

        Assert.Equal(written, login.PreviousLastLoginDateString);
        Assert.Equal(0, login.PreviousLastLoginDate.Millisecond);
    }

    /// <summary>
    /// Dates are day first under the culture set below, so 03.13.2027 would need a month 13 and
    /// fails just as "soon" does. Both leave the new situation's own date, 1 January 2000, which is
    /// why month 1 goes with the year 2000 in the last check.
    /// </summary>
    [Theory]
    [InlineData("2027-03-13T08:00:00", 3, 13)]
    [InlineData("13.03.2027 08:00:00", 3, 13)]
    [InlineData("03.13.2027 08:00:00", 1, 1)]
    [InlineData("soon", 1, 1)]
    public void A_shared_model_date_is_read_as_the_device_reads_dates_and_a_text_it_cannot_read_keeps_the_date(
        string text,
        int month,
        int day
    )
    {
        // InvariantCulture is read-only, so its patterns can be changed only on a clone. The
        // previous culture is kept for the finally block, or a failed check would leave the
        // changed one to whatever runs next.
        var (before, device) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (device.DateTimeFormat.ShortDatePattern, device.DateTimeFormat.DateSeparator) = ("dd.MM.yyyy", ".");
        CultureInfo.CurrentCulture = device;
        try
        {
            var situation = new Situation { _FromDate = text };

            Assert.Equal((month, day), (situation.FromDate.Month, situation.FromDate.Day));
            Assert.Equal(month == 1 ? 2000 : 2027, situation.FromDate.Year);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Enum.TryParse would accept "1" and the comma-separated pair; ReadEnum takes neither, and its
    /// match is case-sensitive. Whatever does not match gives the fallback passed in, here Draw.
    /// </summary>
    [Theory]
    [InlineData("AttackerWon", OutcomeType.AttackerWon)]
    [InlineData("attackerwon", OutcomeType.Draw)]
    [InlineData("1", OutcomeType.Draw)]
    [InlineData("AttackerWon, DefenderWon", OutcomeType.Draw)]
    [InlineData("", OutcomeType.Draw)]
    public void Only_an_exact_name_reads_as_a_member(string text, OutcomeType expected) =>
        Assert.Equal(expected, WireText.ReadEnum(text, OutcomeType.Draw));

    [Fact]
    public void Every_member_of_every_enumeration_reads_by_its_own_name()
    {
        // The enumeration types are known only at run time, so the generic method is closed over
        // each by reflection. A new enumeration in the same assembly is covered without a change
        // here.
        var read = typeof(WireText).GetMethod(nameof(WireText.ReadEnum))!;
        foreach (var type in typeof(WireText).Assembly.GetTypes().Where(type => type.IsEnum))
        {
            // This gives the enumeration's zero value, which is valid as a fallback even where no
            // member has that number.
            var fallback = Activator.CreateInstance(type);
            var readAs = read.MakeGenericMethod(type);
            foreach (var name in Enum.GetNames(type))
                Assert.Equal(Enum.Parse(type, name), readAs.Invoke(null, [name, fallback]));
            Assert.Equal(fallback, readAs.Invoke(null, ["not a member", fallback]));
        }
    }

    [Fact]
    public void Walks_over_two_replies_taken_in_turn_on_one_thread_and_on_another_read_every_member()
    {
        // A compiled reader keeps the names that an XML reader's table gave it, for the next element of the same walk;
        // walks that take turns, and a walk on another thread, each still read their own elements whole.
        static string Reply(int first) =>
            "<Items>"
            + string.Concat(
                Enumerable
                    .Range(first, 3)
                    .Select(id => $"<Item ItemId='{id}' ItemDesignId='{id + 100}' Quantity='{id + 200}' />")
            )
            + "</Items>";
        static string Read(VWMainItem item) => $"{item.ItemId}/{item.ItemDesignId}/{item.Quantity}";

        // ReadEach yields its records as they are asked for, so holding both enumerators open
        // keeps two walks unfinished at the same time on this thread.
        using var one = RecordXml.ReadEach<VWMainItem>(Reply(1), "Item").GetEnumerator();
        using var two = RecordXml.ReadEach<VWMainItem>(Reply(11), "Item").GetEnumerator();
        List<string> read = [];
        while (one.MoveNext() && two.MoveNext())
        {
            read.Add(Read(one.Current));
            read.Add(Read(two.Current));
            List<string> elsewhere = [];
            var other = new Thread(() =>
                elsewhere.AddRange(RecordXml.ReadEach<VWMainItem>(Reply(21), "Item").Select(Read))
            );
            other.Start();
            // Joining before the list is used makes the other thread's walk complete and lets the
            // list be read without a lock.
            other.Join();
            read.AddRange(elsewhere);
        }

        // Each of the three rounds adds one record from either walk and then the three from the
        // other thread, 15 texts in all. The round with i = 1 starts with 2/102/202 and
        // 12/112/212.
        List<string> expected = [];
        for (var i = 0; i < 3; i++)
            expected.AddRange([
                $"{1 + i}/{101 + i}/{201 + i}",
                $"{11 + i}/{111 + i}/{211 + i}",
                "21/121/221",
                "22/122/222",
                "23/123/223",
            ]);
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Readers_on_a_thread_share_one_table_of_names_until_made_up_names_fill_it()
    {
        // The compiled readers find their names in the table that they asked last, so a thread's readers share one.
        static XmlNameTable TableOf(string text)
        {
            using var reader = RecordXml.OpenReader(text);
            // Names enter the table as the reader meets them, so the text is read to its end
            // before the table is handed back.
            while (reader.Read()) { }
            return reader.NameTable;
        }

        var first = TableOf("<Items><Item ItemId='1' /></Items>");
        Assert.Same(first, TableOf("<Ship ShipId='2' />"));
        XmlNameTable? elsewhere = null;
        var other = new Thread(() => elsewhere = TableOf("<Items />"));
        other.Start();
        other.Join();
        Assert.NotSame(first, elsewhere);

        // A text of a million and more characters of names that no record has is still read whole, and the table
        // that holds them is let go for the next reader.
        var madeUp = "<R>" + string.Concat(Enumerable.Range(0, 80_000).Select(i => $"<n{i:D14} />")) + "</R>";
        // Each name is an n and 14 digits, so 80,000 of them make 1,200,000 characters. The reader
        // that overfills the table keeps it to the end; the change shows only with the reader
        // opened next.
        Assert.Same(first, TableOf(madeUp));
        Assert.NotNull(first.Get($"n{79_999:D14}"));
        var next = TableOf("<Items />");
        Assert.NotSame(first, next);
        // A name in the new table is a different string instance from the one in the old, so this
        // record reads only if the compiled reader looks its names up again.
        Assert.Equal(12, RecordXml.Read<VWMainItem>("<Item ItemId='12' />")!.ItemId);
    }

    /// <summary>
    /// One fault is enough to refuse the whole room: a cut-off text, another root, a value that
    /// does not convert, an empty place in an id list, or a document type, even though its entity
    /// would expand to a valid 1. Unlike the shared model's dates, a room date that cannot be read
    /// throws.
    /// </summary>
    [Theory]
    [InlineData("<Room RoomId='1'")]
    [InlineData("<Ship RoomId='1' />")]
    [InlineData("<Room RoomId='one' />")]
    [InlineData("<Room ItemIds='4,,5' />")]
    [InlineData("<Room ItemIds='4,5,' />")]
    [InlineData("<Room ConstructionStartDate='soon' />")]
    [InlineData("<!DOCTYPE Room [<!ENTITY id '1'>]><Room RoomId='&id;' />")]
    public void A_faulty_text_fails_as_a_whole(string xml) =>
        Assert.Throws<InvalidOperationException>(() => VWObject.Deserialize<VWRoom>(xml));

    [Fact]
    public async Task Readers_made_ahead_read_as_usual_and_a_type_that_has_none_still_fails_where_it_is_read()
    {
        // The task is awaited only after the table has been read, so that read may come before,
        // during or after the making of its reader. NoReader is in the same batch to show that its
        // failure does not surface at the await, but at its own Read further down.
        var preparing = RecordXml.Prepare([typeof(NoReader), typeof(UserSkinContainer)]);
        var table = UserSkinContainer.LoadFromText(
            """<UserSkins version="37"><UserSkin UserSkinId="2" DateUpdated="2026-01-02T03:04:05" /></UserSkins>"""
        );
        await preparing;

        Assert.Equal(
            """<UserSkins version="37"><UserSkin UserSkinId="2" UserId="0" SkinSetId="0" DateUpdated="2026-01-02T03:04:05" /></UserSkins>""",
            table?.Serialize()
        );
        Assert.Throws<InvalidOperationException>(() => RecordXml.Read<NoReader>("<NoReader />"));
    }

    /// <summary>
    /// It cannot be created without an argument and its property has no setter, so no reader can be
    /// made for it.
    /// </summary>
    public sealed class NoReader(int id)
    {
        public int Id { get; } = id;
    }

    [Fact]
    public void A_table_is_written_on_one_line_without_declaration_or_namespaces()
    {
        // The unknown attribute and element are dropped on reading, the blank between date and
        // time is accepted, and the two ids missing here come back written as 0.
        var table = UserSkinContainer.LoadFromText(
            """
            <?xml version="1.0"?>
            <UserSkins version="37" unknown="x">
              <UserSkin UserSkinId="2" DateUpdated="2026-01-02 03:04:05"><Unknown /></UserSkin>
            </UserSkins>
            """
        );

        Assert.Equal(
            """<UserSkins version="37"><UserSkin UserSkinId="2" UserId="0" SkinSetId="0" DateUpdated="2026-01-02T03:04:05" /></UserSkins>""",
            table?.Serialize()
        );
    }

    [Fact]
    public void A_reply_gives_its_adjacent_and_nested_records_up_to_a_fault()
    {
        // Tasks 1 and 2 touch, one self-closed and one with an end tag, so a walk that moved one
        // node too far after a record would lose its neighbour. Task 3 sits a level deeper, and
        // the text breaks off after it.
        const string reply = "<Reply><Task TaskId='1'/><Task TaskId='2'></Task><More><Task TaskId='3'/></More><Cut";
        List<int> ids = [];

        Assert.Throws<XmlException>(() =>
        {
            // Records are handed out before the rest of the text is parsed, so the three ids are
            // already collected when the cut-off element throws.
            foreach (var task in RecordXml.ReadEach<VWTask>(reply, "Task"))
                ids.Add(task.TaskId);
        });

        Assert.Equal([1, 2, 3], ids);
    }

    [Fact]
    public void Line_breaks_and_control_characters_in_a_text_survive()
    {
        // XML 1.0 does not allow U+0001, and a parser turns a raw line break inside an attribute
        // into a space. Both therefore need special care in writing and reading; the last check
        // has a raw line break come back as itself.
        var written = new VWMessage { MessageString = "a\u0001\r\nb" }.Serialize();

        Assert.Equal("a\u0001\r\nb", VWObject.Deserialize<VWMessage>(written)?.MessageString);
        Assert.Equal("a\nb", VWObject.Deserialize<VWMessage>("<Message Message='a\nb' />")?.MessageString);
    }

    [Fact]
    public void Numbers_are_read_strictly()
    {
        // UInt32Parse reads hexadecimal, so ff is 255, but it refuses the 0x prefix. IntParse
        // allows blanks around the number, and DoubleParse allows group separators.
        Assert.Equal(255u, SafeParse.UInt32Parse("ff"));
        Assert.Equal(-12, SafeParse.IntParse(" -12 "));
        Assert.Equal(1234.5, SafeParse.DoubleParse("1,234.5"));
        Assert.Throws<FormatException>(() => SafeParse.UInt32Parse("0xff"));
        Assert.Throws<FormatException>(() => SafeParse.IntParse("1.5"));
    }

    /// <summary>
    /// Only commas separate ids. Blanks inside a number go as well, so 1 and 2 on two lines join
    /// into 12.
    /// </summary>
    [Theory]
    [InlineData("4, 5", new[] { 4, 5 })]
    [InlineData("4\t,\n5 ,6", new[] { 4, 5, 6 })]
    [InlineData("1\r\n2", new[] { 12 })]
    [InlineData("", new int[0])]
    public void An_id_list_loses_every_blank_before_it_is_split(string text, int[] ids) =>
        Assert.Equal(ids, WireText.ReadIds(text));

    /// <summary>
    /// Null and 0 mean different things to a caller: null is a reply of another kind, 0 is a
    /// message list with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("<Messages><Message MessageId='3' /></Messages>", 1)]
    [InlineData("<Messages />", 0)]
    [InlineData("<Users><User /></Users>", null)]
    public void A_message_list_is_read_only_from_its_own_element(string text, int? count) =>
        Assert.Equal(count, MessageContainer.LoadFromText(text)?.messages.Count);

    [Fact]
    public void A_container_read_from_another_list_is_nothing_rather_than_a_fault()
    {
        const string friends = "<Friends><Friend /></Friends>";
        Assert.Null(UserContainer.LoadFromText(friends));
        Assert.Null(TaskContainer.LoadFromText(friends));
        Assert.Null(SeasonDesignContainer.LoadFromText(friends));
        // The root element is found behind the declaration and the line break, and its name
        // decides: a version attribute alone does not make it a list of leagues.
        Assert.Null(LeagueContainer.LoadFromText("<?xml version=\"1.0\"?>\n<SeasonDesigns version=\"2\" />"));
        Assert.Single(FriendContainer.LoadFromText(friends)!.friends);
        Assert.Equal(2, LeagueContainer.LoadFromText("<Leagues version=\"2\" />")!.Version);
        // Null is kept for well-formed lists of another kind; an element that is never closed
        // still throws.
        Assert.ThrowsAny<Exception>(() => UserContainer.LoadFromText("<Users>"));
    }
}
