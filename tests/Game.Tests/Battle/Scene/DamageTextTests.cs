using System.Globalization;

namespace Voidwright.Game.Tests;

public class DamageTextTests
{
    [Theory]
    [InlineData(1250, ".", "-12.5")]
    [InlineData(100, ".", "-1")]
    [InlineData(25, ".", "-0.2")]
    [InlineData(1250, ",", "-12,5")]
    public void A_hit_shows_its_points_to_one_decimal_in_the_devices_format(double damage, string point, string shown)
    {
        var (before, device) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        device.NumberFormat.NumberDecimalSeparator = point;
        CultureInfo.CurrentCulture = device;
        try
        {
            Assert.Equal(shown, DamageTextController.DamageText(damage));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
