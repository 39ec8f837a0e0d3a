/*
 * Checks that a battle's ship and user texts survive storage, where long ones are packed to save
 * space. Each test goes through `RecordJson` and uses `Commands`, which is stored unpacked, as the
 * measure of the plain form.
 */
namespace Voidwright.LocalServer.Tests;

public sealed class PackedTextJsonTests
{
    // A ship's record as a battle keeps it, long enough to be packed, with text beyond ASCII in it.
    private static readonly string ShipRecord =
        "<Ship ShipName=\"Ærø — Wren\">"
        + string.Concat(Enumerable.Range(1, 60).Select(room => $"<Room RoomId=\"{room}\" Row=\"{room % 9}\" />"))
        + "</Ship>";

    /// <summary>
    /// The cases stay too short to be packed. The one with a leading tilde must not be taken for a
    /// packed text, and empty and null must stay distinct.
    /// </summary>
    [Theory]
    [InlineData("<User Id=\"9\" />")]
    [InlineData("~ a short text that starts as a packed one does")]
    [InlineData("")]
    [InlineData(null)]
    public void A_battles_records_come_back_as_they_were_stored(string? userRecord)
    {
        var stored = new Battle
        {
            AttackingShipXml = ShipRecord,
            DefendingShipXml = ShipRecord.Replace("Wren", "Anvil"),
            AttackingUserXml = userRecord,
        };

        var read = RecordJson.Read<Battle>(RecordJson.Write(stored));

        // `DefendingUserXml` was never set and must come back as null.
        Assert.Equal(
            (ShipRecord, ShipRecord.Replace("Wren", "Anvil"), userRecord, null),
            (read.AttackingShipXml, read.DefendingShipXml, read.AttackingUserXml, read.DefendingUserXml)
        );
    }

    [Fact]
    public void A_long_record_is_stored_in_a_fraction_of_its_escaped_length_and_the_same_each_time()
    {
        var battle = new Battle { AttackingShipXml = ShipRecord };
        var plain = RecordJson.Write(new Battle { Commands = ShipRecord });

        var json = RecordJson.Write(battle);

        // The plain form is long because each quote and bracket is escaped; the packed one must
        // take a third of it at most.
        Assert.InRange(json.Length, 1, plain.Length / 3);
        // Packing must give the same text each time, or an unchanged battle would look changed
        // when written again.
        Assert.Equal(json, RecordJson.Write(RecordJson.Read<Battle>(json)));
    }

    [Fact]
    public void A_record_stored_with_its_texts_as_they_are_still_reads()
    {
        // As a save of an earlier build holds it, each quote and bracket escaped.
        var earlier = RecordJson
            .Write(new Battle { Commands = ShipRecord })
            .Replace("\"Commands\"", "\"DefendingShipXml\"");

        // Renaming the member puts an unpacked text where a packed one is usual, and the reader
        // must accept both.
        Assert.Equal(ShipRecord, RecordJson.Read<Battle>(earlier).DefendingShipXml);
    }
}
