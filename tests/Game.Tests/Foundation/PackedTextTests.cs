namespace Voidwright.Game.Tests;

public sealed class PackedTextTests
{
    // A record as the server writes a ship, long enough to be packed, with text beyond ASCII in it.
    private static readonly string LongRecord =
        "<Ship ShipName=\"Ærø — Wren\">"
        + string.Concat(Enumerable.Range(1, 60).Select(room => $"<Room RoomId=\"{room}\" Row=\"{room % 9}\" />"))
        + "</Ship>";

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<Ship ShipId=\"5\" />")]
    public void A_missing_empty_or_short_text_is_held_as_it_is(string? text)
    {
        var packed = PackedText.Of(text);

        Assert.Equal(text, packed.Text);
        Assert.Equal(string.IsNullOrEmpty(text), packed.IsEmpty);
        Assert.Equal((text?.Length ?? 0) * sizeof(char), packed.HeldBytes);
    }

    [Fact]
    public void A_long_text_is_held_in_a_fraction_of_its_size_and_read_back_whole_each_time()
    {
        var packed = PackedText.Of(LongRecord);

        Assert.False(packed.IsEmpty);
        Assert.InRange(packed.HeldBytes, 1, LongRecord.Length * sizeof(char) / 4);
        Assert.Equal(LongRecord, packed.Text);
        Assert.Equal(LongRecord, packed.Text);
    }

    [Fact]
    public void A_battle_keeps_its_long_records_whole_through_its_wire_form()
    {
        var sent = new VWBattle
        {
            BattleId = 8,
            AttackingShipXml = LongRecord,
            DefendingShipXml = LongRecord.Replace("Wren", "Anvil"),
            AttackingUserXml = "<User Id=\"9\" />",
        };

        var read = VWObject.Deserialize<VWBattle>(sent.Serialize())!;

        Assert.Equal(
            (LongRecord, LongRecord.Replace("Wren", "Anvil"), "<User Id=\"9\" />", null),
            (read.AttackingShipXml, read.DefendingShipXml, read.AttackingUserXml, read.DefendingUserXml)
        );
        Assert.True(read.HasBothShips);
        Assert.False(new VWBattle { AttackingShipXml = LongRecord }.HasBothShips);
    }
}
