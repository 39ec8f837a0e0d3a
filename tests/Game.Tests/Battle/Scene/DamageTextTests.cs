/*
 * Checks the text that a hit shows, first its wording and then its flight. The wording is tested
 * as a plain function under a changed culture; the flight is tested on an object made from the
 * template and followed frame by frame until it hides itself.
 */
using System.Globalization;

namespace Voidwright.Game.Tests;

public sealed class DamageTextTests : GameTest
{
    /// <summary>
    /// Damage comes in hundredths of a point: 1250 reads -12.5, a whole 100 reads -1 without a
    /// decimal, and 25 reads -0.2, not -0.3.
    /// </summary>
    [Theory]
    [InlineData(1250, ".", "-12.5")]
    [InlineData(100, ".", "-1")]
    [InlineData(25, ".", "-0.2")]
    [InlineData(1250, ",", "-12,5")]
    public void A_hit_shows_its_points_to_one_decimal_in_the_devices_format(double damage, string point, string shown)
    {
        // The invariant culture is read-only, so a clone is needed before its separator can be
        // set.
        var (before, device) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        device.NumberFormat.NumberDecimalSeparator = point;
        CultureInfo.CurrentCulture = device;
        try
        {
            Assert.Equal(shown, DamageTextController.DamageText(damage));
        }
        finally
        {
            // Restored even when the check fails, so that later code does not inherit the changed
            // separator.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_shown_text_jumps_up_from_the_hit_falls_back_as_it_fades_and_is_put_away_at_rest()
    {
        var text = Templates.Get(DamageTextController.TemplatePath).Create<DamageTextController>();
        var hit = new Vector3(200, 80, 0);
        text.Show(hit, 1250);

        var (highest, label) = (float.MinValue, text.SceneObject.RequireComponent<WorldText>());
        Step(0.5f);
        for (var frame = 0; frame < 45; frame++)
        {
            Step();
            // The peak falls somewhere between frames that the test cannot name, so the greatest
            // height so far is kept.
            highest = MathF.Max(highest, text.Transform.Position.Y - hit.Y);
        }
        Assert.InRange(highest, 20, 50);
        // At least 10 units below its peak, the text is on its way down while still partly
        // visible.
        Assert.True(text.Transform.Position.Y < hit.Y + highest - 10, $"{text.Transform.Position} after {highest}");
        Assert.Equal(hit.X, text.Transform.Position.X);
        Assert.InRange(label.Color.A, 0.01f, 0.99f);

        Step(0.4f);
        Assert.False(text.SceneObject.IsActiveSelf);
        Assert.Equal(Vector2.Zero, text.SceneObject.RequireComponent<Body2D>().Velocity);
    }
}
