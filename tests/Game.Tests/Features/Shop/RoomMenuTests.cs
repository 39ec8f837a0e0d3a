/*
 * Checks which caption, if any, explains that a room cannot be upgraded, given the ship's level
 * and the other designs registered for its line.
 */
namespace Voidwright.Game.Tests;

public sealed class RoomMenuTests : GameTest
{
    private const int ShipLevel = 3;

    /// <summary>The room is a level 1 design; the row describes the one other design of its line, if any.</summary>
    [Theory]
    [InlineData(null, "Max Level")]
    [InlineData("Level='2' UpgradeFromRoomDesignId='1' MinShipLevel='3'", null)]
    [InlineData("Level='2' UpgradeFromRoomDesignId='1' MinShipLevel='4'", "Upgrade Ship")]
    [InlineData("Level='2' UpgradeFromRoomDesignId='1' MinShipLevel='3' Flags='32'", "Max Level")]
    [InlineData("Level='2' UpgradeFromRoomDesignId='1' RequirementString='shiplevel>=9'", "Max Level")]
    [InlineData("Level='1' Flags='8'", null)]
    [InlineData("Level='1'", "Max Level")]
    public void TheUpgradeButtonSaysWhyItLeadsNowhere(string? successor, string? caption)
    {
        ShipManager.Instance.PlayerShip = new()
        {
            ShipDesignId = 1,
            ShipDesign = new() { ShipDesignId = 1, ShipLevel = ShipLevel },
        };
        var room = Design("RoomDesignId='1' Level='1'");
        TestDesigns.Add(room);
        if (successor is not null)
            TestDesigns.Add(Design($"RoomDesignId='2' {successor}"));

        Assert.Equal(caption, RoomMenuPanel.ObstacleToUpgrade(room));
    }

    /// <summary>
    /// The shared root id puts both designs in one line. The attributes must not name
    /// RootRoomDesignId again, as XML forbids a repeated attribute.
    /// </summary>
    private static RoomDesign Design(string attributes) =>
        VWObject.Deserialize<RoomDesign>($"<RoomDesign RootRoomDesignId='1' {attributes} />")!;
}
