/*
 * Checks the arithmetic behind the paint picker: stepping a colour channel and testing a sticker's
 * position against the ship.
 */
namespace Voidwright.Game.Tests;

public sealed class PaintTests
{
    private static readonly PaintMix Paint = new((decimal)0.35f, 0, 0, 1);

    /// <summary>
    /// Each channel has 20 bars. Hue 0.35 lights 7; saturation and brightness at 0 light 10, so -1
    /// gives 9 and +3 gives 13. Steps past either end stop at 0 or 20.
    /// </summary>
    [Theory]
    [InlineData(ColorSettingType.Hue, 0, 7)]
    [InlineData(ColorSettingType.Hue, -30, 0)]
    [InlineData(ColorSettingType.Saturation, -1, 9)]
    [InlineData(ColorSettingType.Brightness, 3, 13)]
    [InlineData(ColorSettingType.SkinOpacity, 5, 20)]
    public void AStepLightsOneBarWithinTheChannelsRange(ColorSettingType channel, int steps, int lit) =>
        Assert.Equal(lit, Paint.Stepped(channel, steps).LitBars(channel));

    /// <summary>
    /// The limit is the sum of the half sizes: 10 + 50 = 60 across and 10 + 20 = 30 down. Exactly
    /// 60 still touches; 60.5 does not.
    /// </summary>
    [Theory]
    [InlineData(60, 0, false)]
    [InlineData(-60.5f, 0, true)]
    [InlineData(0, 31, true)]
    public void AStickerThatTouchesTheShipIsNotOutOfBounds(float x, float y, bool isOut) =>
        Assert.Equal(isOut, ShipColorPickerPanel.CheckStickerOutOfBounds(new(x, y), new(20, 20), new(100, 40)));
}
