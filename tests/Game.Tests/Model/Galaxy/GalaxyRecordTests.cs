namespace Voidwright.Game.Tests;

public class GalaxyRecordTests : GameTest
{
    [Fact]
    public void ReadsMarkers()
    {
        const string xml = """
            <StarSystemMarkers>
              <StarSystemMarker StarSystemMarkerId="3" StarSystemId="9" MarkerType="MerchantShip" MarkerFlags="12" ShipIds="4,5" PurchaseFlags="5"
                                CostString="glint:0|gas:40" RewardString="item:7|item:8x2" IsCollected="true" ExpiryDate="2027-03-01T10:20:29"
                                Metadata='{"npcspriteid":44}' />
              <StarSystemMarker StarSystemMarkerId="4" MarkerType="Comet" />
            </StarSystemMarkers>
            """;
        var markers = VWSystemMarkerContainer.LoadFromText(xml)?.starSystemMarkers ?? [];
        var (merchant, blank) = (markers[0], markers[1]);

        Assert.Equal((9, 44), (merchant.DestinationStarSystemId, merchant.Metadata?.NPCSpriteId));
        Assert.True(
            merchant
                is {
                    IsGlobalMarker: false,
                    ShowOnMission: true,
                    ShowOnSystemInfo: true,
                    IsCollected: true,
                    IsExpired: true
                }
        );
        Assert.Equal([0, 40], merchant.Costs.Select(cost => cost.quantity));
        Assert.Equal([0, 2], Enumerable.Range(0, 32).Where(merchant.IsMerchantSaleIndexPurchased));
        Assert.True(blank is { MarkerType: MarkerType.None, IsExpired: false, IsCompleted: false, Metadata: not null });
    }

    [Theory]
    [InlineData(100, 60, 1, 2, 60)]
    [InlineData(100, 100, 1, 2, 100)]
    [InlineData(100, 110, 2, 3, 10)]
    [InlineData(100, 160, 3, 4, 0)]
    [InlineData(50, 90, 3, 4, 10)]
    [InlineData(0, 0, 1, 2, 0)]
    public void PlacesATravellerOnItsRoute(int percentage, double spent, int from, int next, double elapsed)
    {
        var journey = new Journey(
            1,
            2,
            LinkTime: 100,
            [Node(2, cost: 0), Node(3, cost: 60), Node(4, cost: 160)],
            percentage
        );

        Assert.Equal(2.6 * percentage, journey.Duration);
        Assert.Equal((from, next, elapsed), journey.Locate(spent));
    }

    [Fact]
    public void ATwoWayLinkIsOneObjectSeenFromBothEnds()
    {
        var map = new VWGalaxyMap();
        map.Build(
            [
                new() { StarSystemId = 1 },
                new() { StarSystemId = 2 },
                new()
                {
                    StarSystemId = 1,
                    X = 2,
                    Y = -1,
                },
            ],
            [
                new()
                {
                    FromStarSystemId = 1,
                    ToStarSystemId = 2,
                    IsTwoWay = true,
                },
                new() { FromStarSystemId = 3, ToStarSystemId = 2 },
            ]
        );

        Assert.Same(map.GetSystemLink(1, 2), Assert.Single(map.GetSystemLinksBySystemNodeId(2)));
        Assert.Equal(2, map.GetAllSystemLinksWithMatchingToStarSystemId(2).Count);
        Assert.Equal(new Vector3(24, -12, 0), map.GetSystemNodeById(1)?.Position);
    }

    [Theory]
    [InlineData(3600, "2027-03-01T10:20:00", "2027-03-01T11:00:00")]
    [InlineData(3600, "2027-03-01T10:00:00", "2027-03-01T11:00:00")]
    [InlineData(0, "2027-03-01T10:00:00", "9999-12-31T23:59:59")]
    public void AGeneratorIsDueOnItsGrid(int interval, string readAt, string due)
    {
        var generator = new StarSystemMarkerGenerator
        {
            GenerationInterval = interval,
            LastUpdateTime = WireText.ReadDate(readAt),
        };

        Assert.Equal(due, generator.NextUpdateIntervalDate.FormatStringInvariantCulture());
    }

    private static AStarNode2D Node(int systemId, double cost) => new(null, null, cost, systemId, 0);
}
