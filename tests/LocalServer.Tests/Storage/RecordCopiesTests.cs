/*
 * Holds the copier that RecordCopies builds for a type against a round trip through RecordJson,
 * which decides what a right copy is. Full, Of and the table of Changes make the records: filled
 * ones, blank ones, ones of nulls, and copies altered in one place each. The tests then compare by
 * written text, by AreSame and, for what may be shared, by reference. The copier and the table are
 * static and shared between the tests, but each test builds its own records, so a change made in
 * one does not reach another.
 */
using System.Collections.ObjectModel;

namespace Voidwright.LocalServer.Tests;

/// <summary>
/// A copy of a record is what a read of its stored text gives, sharing nothing that can be changed with the record it
/// was made from, and two records are the same exactly when their stored texts are: for every kind of member that a
/// copier copies, a null, an empty and a full one.
/// </summary>
public sealed class RecordCopiesTests
{
    /// <summary>
    /// For may give null, and the throw makes that fail with its reason instead of as a null
    /// reference inside each test.
    /// </summary>
    private static readonly Copier Copier =
        RecordCopies.For(typeof(Everything)) ?? throw new InvalidOperationException("Everything is not copied.");

    /// <summary>
    /// Several values are picked because == is blind to a change in them: -0.0 == 0.0, 1.00m ==
    /// 1.0m, and two dates of equal ticks are equal whatever their kind. Their written texts do
    /// differ, so a comparison that used == would be caught by the entries of Changes that alter
    /// just these.
    /// </summary>
    private static Everything Full()
    {
        var record = new Everything
        {
            Inherited = "from the base",
            Number = -7,
            Kind = Wide.Large,
            Flag = true,
            Letter = 'é',
            Small = 200,
            Big = ulong.MaxValue,
            Maybe = 3,
            Real = -0.0,
            Money = 1.00m,
            When = new DateTime(2027, 3, 1, 10, 0, 0, DateTimeKind.Local),
            Id = Guid.Parse("0b4e8a3e-34f4-4c2b-9a0e-6f1b0d1c2a3b"),
            Span = TimeSpan.FromMinutes(90),
            Text = "ünïcödé \"quoted\"",
            Named = "set once",
            Child = new()
            {
                Size = 1,
                Labels = ["a", "b"],
                Next = new() { Size = 2 },
            },
            Parts = [new() { Size = 3 }, null, new() { Size = 4, Labels = [] }],
            Array = [new() { Size = 5 }],
            Tags = ["x", "y", "z"],
            ByName = new()
            {
                ["one"] = new() { Size = 6 },
                ["two"] = new() { Size = 7 },
            },
            Shelf = [new() { Size = 8 }],
            Sealed = new(9, "nine"),
        };
        // Hidden has a private setter, which the initializer above cannot reach.
        record.Hide(11);
        // Fixed has no setter, so its own list is filled in place.
        record.Fixed.AddRange([1, 2, 3]);
        // A dictionary with a free place in it, which the next entry added takes.
        record.ByName.Remove("one");
        // Entries are enumerated by place, so "three" in the place of "one" comes before "two",
        // and the text lists three, two.
        record.ByName["three"] = new() { Size = 10 };
        return record;
    }

    public static TheoryData<string> Kinds => ["full", "blank", "nulls"];

    /// <summary>
    /// A blank record keeps what its initializers give, such as "base" and the empty lists, while
    /// Child, Array, Maybe and Sealed are null in it. The last arm also puts null, by null!, into
    /// members declared as never null, because a stored text can hold a null there all the same.
    /// </summary>
    private static Everything Of(string kind) =>
        kind switch
        {
            "full" => Full(),
            "blank" => new(),
            _ => new()
            {
                Inherited = null,
                Maybe = null,
                Text = null,
                Child = null,
                Parts = null!,
                Array = null,
                Tags = null!,
                ByName = null!,
                Shelf = null!,
                Sealed = null,
            },
        };

    /// <summary>
    /// The copy is held against the record and also against a fresh read of the text, as a read is
    /// the measure of a right copy.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_is_written_and_read_as_its_record_is(string kind)
    {
        var record = Of(kind);
        var text = RecordJson.Write(record);

        var copy = (Everything)Copier.CopyOf(record)!;

        Assert.Equal(text, RecordJson.Write(copy));
        Assert.True(Copier.AreSame(record, copy));
        Assert.True(Copier.AreSame(RecordJson.Read<Everything>(text), copy));
        // What is added after the copy goes where a read would put it.
        var read = RecordJson.Read<Everything>(text);
        // A copy may list the same entries and yet keep its free places differently, which shows
        // only once something is added. In the record of nulls ByName is null, so nothing is added
        // there.
        foreach (var each in new[] { read, copy })
            each.ByName?.Add("four", new());
        Assert.Equal(RecordJson.Write(read), RecordJson.Write(copy));
    }

    [Fact]
    public void A_copy_shares_only_what_cannot_be_changed()
    {
        // The two records compared are a copy and the copy made from it, so the one Pair in both
        // was handed on by the copier twice.
        var (record, copy) = (Full(), (Everything)Copier.CopyOf(Full())!);
        record = (Everything)Copier.CopyOf(copy)!;

        Assert.NotSame(record.Fixed, copy.Fixed);
        Assert.NotSame(record.Child, copy.Child);
        Assert.NotSame(record.Child!.Labels, copy.Child!.Labels);
        Assert.NotSame(record.Child.Next, copy.Child.Next);
        Assert.NotSame(record.Parts, copy.Parts);
        Assert.NotSame(record.Parts[0], copy.Parts[0]);
        Assert.NotSame(record.Array, copy.Array);
        Assert.NotSame(record.Array![0], copy.Array![0]);
        Assert.NotSame(record.Tags, copy.Tags);
        Assert.NotSame(record.ByName, copy.ByName);
        Assert.NotSame(record.ByName["two"], copy.ByName["two"]);
        Assert.NotSame(record.Shelf, copy.Shelf);
        Assert.NotSame(record.Shelf[0], copy.Shelf[0]);
        // A Pair has only init setters over an int and a string, so one instance can serve both
        // records.
        Assert.Same(record.Sealed, copy.Sealed);
        Assert.Same(record.Text, copy.Text);
    }

    /// <summary>
    /// Each entry makes one change to a copy of Full and relies on its values: Parts[1] is null
    /// there, Parts[2] has an empty list of labels, and Child.Next is set. A change must show in
    /// the written text, or the test that runs it fails.
    /// </summary>
    private static readonly Dictionary<string, Action<Everything>> Changes = new()
    {
        ["an inherited text"] = record => record.Inherited = "changed",
        ["a whole number"] = record => record.Number++,
        ["a wide enumeration"] = record => record.Kind = Wide.Small,
        ["a flag"] = record => record.Flag = false,
        ["a letter"] = record => record.Letter = 'e',
        ["a byte"] = record => record.Small--,
        ["an unsigned long"] = record => record.Big--,
        ["a nullable made null"] = record => record.Maybe = null,
        ["a nought's sign"] = record => record.Real = 0.0,
        ["a decimal's places alone"] = record => record.Money = 1.0m,
        ["a date's kind alone"] = record => record.When = DateTime.SpecifyKind(record.When, DateTimeKind.Utc),
        ["a guid"] = record => record.Id = Guid.Empty,
        ["a span"] = record => record.Span += TimeSpan.FromTicks(1),
        ["a text made empty"] = record => record.Text = "",
        ["a text made null"] = record => record.Text = null,
        ["a member set once"] = record =>
            typeof(Everything).GetProperty(nameof(Everything.Named))!.SetValue(record, "x"),
        ["a member with a private setter"] = record => record.Hide(12),
        ["a list without a setter"] = record => record.Fixed[^1] = 4,
        ["a nested record's number"] = record => record.Child!.Size++,
        ["a nested record's list made null"] = record => record.Child!.Labels = null,
        ["a nested record's list's text"] = record => record.Child!.Labels![1] = "c",
        ["a record nested twice"] = record => record.Child!.Next!.Size++,
        ["a record nested in itself added"] = record => record.Child!.Next!.Next = new(),
        ["a nested record made null"] = record => record.Child = null,
        ["a list's element made null"] = record => record.Parts[0] = null,
        ["a list's null element filled"] = record => record.Parts[1] = new(),
        ["a list's element's member"] = record => record.Parts[2]!.Labels!.Add(""),
        ["a list's order"] = record => record.Parts.Reverse(),
        ["an array's element"] = record => record.Array![0].Size++,
        ["an array made empty"] = record => record.Array = [],
        ["a set's order"] = record =>
        {
            // The place that one leaves is taken by the next added, so the same element comes back last only so.
            record.Tags.Remove("x");
            // From x, y, z the steps give: in its place, y, z; then x at the end; then y, z, x.
            // Adding "x" straight after its removal would put it back first and change nothing.
            record.Tags.Add("in its place");
            record.Tags.Add("x");
            record.Tags.Remove("in its place");
        },
        ["a dictionary's order"] = record =>
        {
            // The same Part is put back, so the order alone changes, from three, two to two,
            // three.
            var three = record.ByName["three"];
            record.ByName.Remove("three");
            record.ByName["in its place"] = new();
            record.ByName["three"] = three;
            record.ByName.Remove("in its place");
        },
        ["a dictionary's entry"] = record => record.ByName["three"].Size++,
        ["a collection of its own"] = record => record.Shelf.Add(new()),
        ["a record that cannot be changed"] = record => record.Sealed = record.Sealed! with { Right = "ten" },
    };

    /// <summary>
    /// Taken from the keys, so that a new entry in Changes becomes a case by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_copy_changed_in_any_member_differs_and_leaves_its_record_as_it_was(string change)
    {
        var record = Full();
        var text = RecordJson.Write(record);
        var copy = (Everything)Copier.CopyOf(record)!;

        Changes[change](copy);

        Assert.NotEqual(text, RecordJson.Write(copy));
        // Asked both ways round, since a comparison that walks the members of one side could miss
        // what only the other has.
        Assert.False(Copier.AreSame(record, copy));
        Assert.False(Copier.AreSame(copy, record));
        // The text was written before the copy was made, so this catches a change that reached the
        // record through anything still shared.
        Assert.Equal(text, RecordJson.Write(record));
        Assert.True(Copier.AreSame(record, RecordJson.Read<Everything>(text)));
    }

    public enum Wide : long
    {
        Small = 1,
        /// <summary>
        /// Beyond the range of an int, so an enumeration copied or compared as 32 bits would lose
        /// it.
        /// </summary>
        Large = long.MaxValue,
    }

    /// <summary>
    /// A copier that looked only at the members declared on the derived type would leave "base"
    /// here, where Full sets another text.
    /// </summary>
    public class Base
    {
        public string? Inherited { get; set; } = "base";
    }

    public sealed class Everything : Base
    {
        public int Number { get; set; }
        public Wide Kind { get; set; }
        public bool Flag { get; set; }
        public char Letter { get; set; }
        public byte Small { get; set; }
        public ulong Big { get; set; }
        public int? Maybe { get; set; }
        public double Real { get; set; }
        public decimal Money { get; set; }
        public DateTime When { get; set; }
        public Guid Id { get; set; }
        public TimeSpan Span { get; set; }
        public string? Text { get; set; } = "";
        public string Named { get; init; } = "";
        public int Hidden { get; private set; }
        public List<int> Fixed { get; } = [];
        public Part? Child { get; set; }
        public List<Part?> Parts { get; set; } = [];
        public Part[]? Array { get; set; }
        public HashSet<string> Tags { get; set; } = [];
        public Dictionary<string, Part> ByName { get; set; } = [];
        public Shelf Shelf { get; set; } = [];
        public Pair? Sealed { get; set; }

        public void Hide(int value) => Hidden = value;
    }

    /// <summary>
    /// Next makes the type contain itself, so a copier for it must cope with a type met again
    /// inside itself.
    /// </summary>
    public sealed class Part
    {
        public int Size { get; set; }
        public List<string>? Labels { get; set; }
        public Part? Next { get; set; }
    }

    /// <summary>
    /// A collection type of its own, so the copy has to be a Shelf: a plain list would not fit the
    /// property.
    /// </summary>
    public sealed class Shelf : Collection<Part>;

    public sealed record Pair(int Left, string Right);
}
