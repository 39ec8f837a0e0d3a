namespace Voidwright.Game.Tests;

public class MetadataTests : GameTest
{
    [Fact]
    public void AnEmptyTextGivesTheDefaults()
    {
        Assert.Equal(Color.White, VWJsonObject.Create<SkinMetadata>("")?.HitTintColor);
        Assert.Equal(100, VWJsonObject.Create<RewardDesignMetadata>("null")?.ImagePaddingPercent);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"MetaSpriteId":"big"}""")]
    [InlineData("""{"MetaSpriteId":99999999999}""")]
    [InlineData("""{"MetaColor":"255,128"}""")]
    public void AFaultyTextGivesNoView(string? text) => Assert.Null(VWJsonObject.Create<ItemDesignMetadata>(text));

    [Fact]
    public void KeysMatchInAnyCaseAndColoursAreConverted()
    {
        var item = VWJsonObject.Create<ItemDesignMetadata>("""{"metacolor":"255,0,0","STICKERSHINE":true,"Other":1}""");
        var room = VWJsonObject.Create<RoomDesignMetadata>(
            """{"ChargingColor":"#00FF00","ChargingParticleMainTexture":8}"""
        );

        Assert.Equal(
            (new Color(1, 0, 0, 1), default(Color), true),
            (item?.MetaColor, item?.MetaLiquidFallingColor, item?.StickerShine)
        );
        Assert.Equal((new Color(0, 1, 0, 1), 8), (room?.ChargingColor, room?.ChargingParticleMainTextureId));
    }
}
