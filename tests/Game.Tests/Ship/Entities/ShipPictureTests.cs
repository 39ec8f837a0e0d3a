using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Draws whole ships, and leaves the pictures for a person to look at.</summary>
public sealed class ShipPictureTests : LocalServerTest
{
    private const int FirstSticker = 500;

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    [InlineData(3, 4)]
    public void AShipShowsItsRoomsInsideAndItsPaintOutside(int faction, int level)
    {
        LoadEverything(Opponents.Generate(level, seed: 5, (Content.Faction)faction));
        List<string> missing = [];
        Resources.Missed += missing.Add;
        var (inside, plain) = Draw($"ship-{faction}");

        Decorate(ShipManager.Instance.PlayerShip!, faction);
        var (_, painted) = Draw($"ship-{faction}-painted");
        Resources.Missed -= missing.Add;

        Assert.Empty(missing);
        Assert.InRange(ShareThatDiffers(inside, plain), 0.1, 0.7);
        Assert.InRange(ShareThatDiffers(plain, painted), 0.1, 0.7);
    }

    private static void Decorate(VWShip ship, int variant)
    {
        var skins = Catalog
            .Starter.All<ItemRow>()
            .Where(item => item.LogoSpriteId.Key.StartsWith("skin.", StringComparison.Ordinal))
            .ToList();
        (ship.HueValue, ship.SaturationValue, ship.BrightnessValue) = (0.25f * variant, 0.3f, 0);
        (ship.SkinItemDesignId, ship.SkinOpacityValue) = (skins[variant % skins.Count].Id, 0.3f * variant);
        (ship.AllianceId, ship.AllianceSpriteId) = (1, ship.ShipDesign!.LogoSpriteId);
        ship.UsedStickers =
        [
            new()
            {
                itemDesignId = FirstSticker + variant,
                xPos = 90,
                Scale = 2,
            },
            new()
            {
                itemDesignId = FirstSticker,
                xPos = -60,
                yPos = -70,
                Scale = 3,
            },
        ];
    }

    private static double ShareThatDiffers(Color[] first, Color[] second) =>
        first.Zip(second).Count(pair => pair.First != pair.Second) / (double)first.Length;

    private (Color[] Inside, Color[] Outside) Draw(string name)
    {
        var ship = ShipStage.Load().StandHomeShip();
        ship.UpdateAllRoomExteriorSkins(ship.VWShip?.SkinItemDesign?.LogoSprite);
        var inside = Take("inside");
        ship.SetShipExteriorOpacity(1);
        return (inside, Take("outside"));

        Color[] Take(string side)
        {
            Step(0.6f);
            SavePicture($"{name}-{side}");
            return Picture.Take().GetPixels();
        }
    }
}
