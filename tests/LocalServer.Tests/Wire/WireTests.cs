/*
 * Pins the exact text that Wire.Xml and Wire.Json produce for small private types. Sample gathers
 * members of many kinds, while Base, Derived and Point show how members are found through
 * inheritance and on a structure. The order of members is part of the expected strings, so moving
 * a property in these types can break a test.
 */
namespace Voidwright.LocalServer.Tests;

public sealed class WireTests
{
    private enum Outcome
    {
        [Wire("Attacker Won")]
        AttackerWon,
    }

    [Fact]
    public void A_record_is_written_in_the_forms_that_the_client_reads()
    {
        var sample = new Sample { Parts = { new(1), new(2) } };

        // Simple members become attributes, and records become child elements after them. Absent
        // is null and left out, Ids is joined to "4,5", and the empty NoIds still gets an
        // attribute.
        Assert.Equal(
            """<Thing Text="a&lt;b 🚀" Flag="true" Share="0.25" Unset="2016-01-06T00:00:00" Ids="4,5" NoIds="" Result="Attacker Won" Mask="384" Count="2">"""
                + """<Parts><Part Number="1" /><Part Number="2" /></Parts><Main Number="3" /></Thing>""",
            Wire.Xml(sample)
        );
    }

    [Fact]
    public void Members_are_read_alike_from_a_base_class_an_override_a_structure_and_a_second_record()
    {
        // Each member's accessor is made at a type's first write and kept: the second record must not get the first's.
        Assert.Equal(
            """<Derived Told="derived" Own="7" Shared="base 1" />""",
            Wire.Xml(new Derived { Own = 7, Shared = "base 1" })
        );
        Assert.Equal(
            """<Derived Told="derived" Own="8" Shared="base 2" />""",
            Wire.Xml(new Derived { Own = 8, Shared = "base 2" })
        );
        // Derived's own Told came before the inherited members, and only once; in Base it follows
        // Own and Shared, as declared.
        Assert.Equal("""<Base Own="1" Shared="" Told="base" />""", Wire.Xml(new Base { Own = 1 }));
        Assert.Equal("""<Point X="3" Y="4" />""", Wire.Xml(new Point(3, 4)));
        Assert.Equal(
            """{"Told":"derived","Own":9,"Shared":"base 3"}""",
            Wire.Json(new Derived { Own = 9, Shared = "base 3" }).ToJsonString()
        );
    }

    private record struct Point(int X, int Y);

    private class Base
    {
        public int Own { get; set; }
        public string Shared { get; set; } = "";
        public virtual string Told => "base";
    }

    private sealed class Derived : Base
    {
        public override string Told => "derived";
    }

    private sealed record Part(int Number);

    [Wire("Thing")]
    private sealed class Sample
    {
        public string Text { get; set; } = "a<b\u0001 🚀";
        public string? Absent { get; set; }
        public bool Flag { get; set; } = true;
        public double Share { get; set; } = 0.25;
        /// <summary>
        /// Stays at default(DateTime), in year 1, but is expected as 2016-01-06T00:00:00.
        /// </summary>
        public DateTime Unset { get; set; }
        public List<int> Ids { get; } = [4, 5];
        public List<int> NoIds { get; } = [];

        [Wire("Result")]
        public Outcome Outcome { get; set; }

        public SettingFlags Mask { get; set; } = SettingFlags.DownloadAllDesigns | SettingFlags.UseHeartbeatWebsocket;

        [ServerOnly]
        public int Secret { get; set; }

        public List<Part> Parts { get; } = [];
        public Part Main { get; set; } = new(3);
        public int Count => Parts.Count;
        /// <summary>
        /// Repeats Parts[0], and the expected XML has no First.
        /// </summary>
        public Part First => Parts[0];
    }
}
