/*
 * Holds the bound member accessors against System.Text.Json's own, which serve as the reference.
 * `JsonAccessors.Bind` goes in as a modifier of the type metadata, so the same value can be
 * written or read with and without it and the two results compared. The tests take real records
 * from a world's database, anonymous answers, a class with awkward members and a member that
 * throws. A difference here would mean that stored worlds or replies change their text.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Data.Sqlite;
using Voidwright.Content;

namespace Voidwright.LocalServer.Tests;

/// <summary>
/// The stored records and the answers are read and written through their members' own accessors, in place of the
/// methods that the serializer emits for them: every text must be what the serializer's own way gives.
/// </summary>
public sealed class JsonAccessorsTests : ServerTest
{
    /// <summary>
    /// Differs from the default options only in the modifier, so any difference in the text comes
    /// from the accessors. It is shared, as the serializer caches its type metadata in the options.
    /// </summary>
    private static readonly JsonSerializerOptions Bound = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { JsonAccessors.Bind } },
    };

    [Fact]
    public void Every_stored_record_reads_and_writes_as_the_serializers_own_way_reads_and_writes_it()
    {
        // Two seeded captains and a request fill the database with records of many kinds before it
        // is read.
        var veteran = SignIn(SeededCaptains.Veteran());
        SignIn(SeededCaptains.Graduate());
        veteran.Ask("/UserService/GetCurrentUser");
        var rows = new List<(string Kind, string Json)>();
        // The callback gets the world's folder during the restart and reads the stored texts
        // straight from SQLite, past the code under test. Without pooling, disposing the
        // connection closes the file for good.
        Restart(folder =>
        {
            using var connection = new SqliteConnection(
                $"Data Source={Path.Combine(folder, "world.db")};Mode=ReadOnly;Pooling=False"
            );
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT kind, json FROM records ORDER BY kind, id";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                rows.Add((reader.GetString(0), reader.GetString(1)));
        });

        // A record's `kind` is the plain name of its class. Nested and generated classes can share
        // a name, on which `ToDictionary` would throw, so they are grouped first and one is taken.
        var kinds = typeof(RecordJson)
            .Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false })
            .GroupBy(type => type.Name)
            .ToDictionary(group => group.Key, group => group.First());
        var plain = RecordJson.MakeOptions(bindAccessors: false);
        // The stored text is the fixed point: it is read both ways, and each object must write
        // back to exactly that text. The last check writes with the plain options what the bound
        // ones read, so an error made alike in reading and writing cannot cancel out.
        foreach (var (kind, json) in rows)
        {
            var type = kinds[kind];
            var read = JsonSerializer.Deserialize(json, type, RecordJson.MakeOptions(bindAccessors: true))!;
            var readPlainly = JsonSerializer.Deserialize(json, type, plain)!;
            Assert.Equal(json, RecordJson.Write(read));
            Assert.Equal(json, RecordJson.Write(readPlainly));
            Assert.Equal(json, JsonSerializer.Serialize(read, type, plain));
        }
        // The captains' records, their ships, rooms, crew and items, and what the server keeps beside them.
        Assert.True(rows.Select(row => row.Kind).Distinct().Count() >= 10, string.Join(", ", rows.Select(r => r.Kind)));
    }

    /// <summary>
    /// Each case is a label and an answer. Negative zero, the largest long, nulls and a date with
    /// an offset are here because a typed accessor could easily lose or reshape them.
    /// </summary>
    public static TheoryData<string, object> Answers =>
        new()
        {
            {
                "values of every plain kind",
                new
                {
                    Number = 7,
                    Long = long.MaxValue,
                    Double = 0.1,
                    Nought = -0.0,
                    Yes = true,
                    Text = "a \"quoted\" é",
                    Missing = (string?)null,
                    Kind = UserType.Administrator,
                    Date = new DateTime(2027, 3, 1, 10, 0, 0, DateTimeKind.Utc),
                    Moment = new DateTimeOffset(2027, 3, 1, 10, 0, 0, TimeSpan.FromHours(2)),
                    Some = (int?)3,
                    None = (int?)null,
                }
            },
            {
                "answers within answers, lists and maps",
                new
                {
                    Inner = new { A = 1, B = new[] { 1, 2 } },
                    List = new List<object> { new { C = "c" }, 2, "three" },
                    Map = new Dictionary<string, int> { ["x"] = 1, ["y"] = 2 },
                    Pair = (1, "one"),
                }
            },
            {
                "a record with a private setter, an inherited member and one overridden",
                new { Record = new Derived(5) { Plain = "plain", Overridden = 9 } }
            },
        };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_is_written_as_the_serializers_own_way_writes_it(string kind, object answer)
    {
        // The label only names the case in the test's results; this makes use of the parameter.
        Assert.NotEmpty(kind);
        Assert.Equal(JsonSerializer.Serialize(answer), JsonSerializer.Serialize(answer, Bound));
        // The reply is compared with a text that went through a JSON node, so it must match that
        // route too.
        Assert.Equal(JsonSerializer.SerializeToNode(answer)!.ToJsonString(), new JsonReplyText(answer).Text);
    }

    /// <summary>
    /// `Assert.Throws` accepts only the exact type, so an accessor that wrapped the exception, as a
    /// call by reflection does, would fail here even with the same message inside.
    /// </summary>
    [Fact]
    public void A_member_that_throws_fails_the_write_as_it_did()
    {
        var own = Assert.Throws<InvalidOperationException>(() => JsonSerializer.Serialize(new Throwing()));
        var bound = Assert.Throws<InvalidOperationException>(() => JsonSerializer.Serialize(new Throwing(), Bound));
        Assert.Equal(own.Message, bound.Message);
    }

    [Fact]
    public void A_record_read_through_the_bound_accessors_holds_what_its_own_way_would_set()
    {
        // Covers a private setter, a plain member, an override and an inherited member.
        // `Overridden` is sent as 3 and expected as 6, because its getter doubles what its setter
        // stored.
        const string json = """{"Hidden":4,"Plain":"p","Overridden":3,"Inherited":"b"}""";
        var own = JsonSerializer.Deserialize<Derived>(json, RecordJson.MakeOptions(bindAccessors: false))!;
        var bound = JsonSerializer.Deserialize<Derived>(json, RecordJson.MakeOptions(bindAccessors: true))!;
        // Fixed values are checked first, since two reads that both skipped a member would still
        // equal each other.
        Assert.Equal((4, "p", 6, "b"), (bound.Hidden, bound.Plain, bound.Overridden, bound.Inherited));
        Assert.Equal(
            (own.Hidden, own.Plain, own.Overridden, own.Inherited),
            (bound.Hidden, bound.Plain, bound.Overridden, bound.Inherited)
        );
    }

    /// <summary>What a <see cref="JsonReply"/> of bare members sends.</summary>
    private sealed class JsonReplyText(object members)
    {
        /// <summary>
        /// Both arguments are null, so this works only while a bare reply makes its text without
        /// them.
        /// </summary>
        public string Text { get; } =
            new JsonReply(members) { IsBare = true }
                .Write(null!, null!)
                .Text;
    }

    public class Base
    {
        public string Inherited { get; set; } = "base";

        public virtual int Overridden { get; set; }
    }

    public sealed class Derived : Base
    {
        /// <summary>
        /// With two public constructors and no attribute, the serializer picks this one. Without
        /// it, `hidden` would be filled through the other constructor and the private setter would
        /// go untested.
        /// </summary>
        public Derived() { }

        public Derived(int hidden) => Hidden = hidden;

        public int Hidden { get; private set; }

        public string? Plain { get; set; }

        /// <summary>
        /// The getter and the setter differ on purpose: 9 set is 18 read. An accessor that reached
        /// the base property in place of the override would give 9.
        /// </summary>
        public override int Overridden
        {
            get => base.Overridden * 2;
            set => base.Overridden = value;
        }
    }

    private sealed class Throwing
    {
        public int Fine => 1;

        public int Broken => throw new InvalidOperationException("broken member");
    }
}
