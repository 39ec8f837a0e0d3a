/*
 * Covers small helpers that many screens lean on: rounding to hundredths, short forms of large
 * numbers, colours, stable sorting and deep cloning. Each test calls one helper on values picked
 * at its edges and compares the exact result. The expected number texts are built from the
 * translated symbols, so they hold in whichever language the tests run.
 */
namespace Voidwright.Game.Tests;

public sealed class ExtensionTests : GameTest
{
    /// <summary>
    /// The step up lies just below a half: 0.499991 hundredths become 1, while 0.49998 become 0.
    /// Halves go towards the larger number, so -100.5 becomes -100, yet -2.6 still becomes -3.
    /// </summary>
    [Theory]
    [InlineData(12.345, 1235)]
    [InlineData(0.1 + 0.2, 30)]
    [InlineData(-1.005, -100)]
    [InlineData(-0.026, -3)]
    [InlineData(0.00499991, 1)]
    [InlineData(0.0049998, 0)]
    public void Hundredths_round_up_from_just_under_a_half(double value, int expected) =>
        Assert.Equal(expected, value.ConvertTo3DigitInt());

    /// <summary>
    /// Three leading digits are kept, and rounding up raises the third, so 12,345 becomes 12.4K and
    /// 999,001 becomes 1M. Negative numbers get no symbol. With showAll the symbol appears only
    /// where one decimal is enough: 1200 is 1.2K, but 1230 would need 1.23K and is written whole.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "0")]
    [InlineData(999, true, false, "999")]
    [InlineData(1000, false, false, "1K")]
    [InlineData(12_345, false, false, "12.3K")]
    [InlineData(12_345, true, false, "12.4K")]
    [InlineData(999_001, true, false, "1M")]
    [InlineData(int.MaxValue, true, false, "2150M")]
    [InlineData(-12_345, false, false, "-12,300")]
    [InlineData(1234, false, true, "1230")]
    [InlineData(1200, false, true, "1.2K")]
    [InlineData(1_234_567, false, true, "1230000")]
    [InlineData(12_345_678, false, true, "12.3M")]
    public void Large_numbers(int value, bool roundUp, bool showAll, string expected) =>
        Assert.Equal(
            expected.Replace("M", "millionSymbol".Translate()).Replace("K", "thousandSymbol".Translate()),
            value.ToFormattedString(roundUp, truncateMillions: true, showAll)
        );

    [Fact]
    public void Numbers_shown_whole_where_they_can_be_follow_the_players_country_and_the_others_the_device()
    {
        var (thousands, millions) = ("thousandSymbol".Translate(), "millionSymbol".Translate());
        string ShowAll(int value, string country) =>
            value.ToFormattedString(roundUp: false, truncateMillions: true, showAll: true, country);

        Assert.Equal($"1,2{thousands}", ShowAll(1200, "de-DE"));
        Assert.Equal($"2,5{millions}", ShowAll(2_500_000, "de-DE"));
        Assert.Equal("1230000", ShowAll(1_234_567, "de-DE"));
        Assert.Equal($"1.2{thousands}", ShowAll(1200, "en-US"));

        // The device's culture is the one that the start sets for every thread, whatever the country.
        Assert.Equal(
            ($"12.3{thousands}", "-12,300"),
            (
                12_345.ToFormattedString(false, true, showAll: false, "de-DE"),
                (-12_345).ToFormattedString(false, true, showAll: false, "de-DE")
            )
        );
    }

    [Fact]
    public void Colours_given_in_steps_of_255_take_an_alpha_one_step_above_full_and_still_draw_opaque()
    {
        // An alpha of 256/255 is above 1, so the conversion has to hold it at FF; 256 cut down to
        // a byte would be 0, which is fully transparent.
        var epic = ColorHelper.GetColor(ColorHelper.ColorPresets.Epic);
        var tint = ColorHelper.gradientColors[Rarity.Unique].ToColor();
        Assert.Equal((256f / 255f, 256f / 255f), (epic.A, tint.A));
        Assert.Equal((0xFF9768D1u, 0xFF00599Fu), (epic.ToArgb(), tint.ToArgb()));
        Assert.Equal(1f, ColorHelper.GetColor(ColorHelper.ColorPresets.Trophy).A);
    }

    [Fact]
    public void Sorting_keeps_the_order_of_equals_in_a_long_list()
    {
        // List.Sort is unstable but handles short lists by insertion, which keeps equals in order,
        // so only a long list can reveal the difference. Comparing by parity alone makes fifty
        // equals on each side.
        List<int> numbers = [.. Enumerable.Range(0, 100)];
        numbers.StableSort((a, b) => (a % 2).CompareTo(b % 2));

        Assert.Equal(
            [.. Enumerable.Range(0, 50).Select(n => 2 * n), .. Enumerable.Range(0, 50).Select(n => 2 * n + 1)],
            numbers
        );
    }

    [Fact]
    public void A_deep_clone_shares_nothing_with_its_original_but_keeps_its_shape()
    {
        // The same point sits in the list and in the array, and the list is added to itself, so
        // the clone must keep shared references and survive a cycle.
        var point = new Point(1, 2);
        List<object> original =
        [
            point,
            new[,]
            {
                { null, point },
            },
        ];
        original.Add(original);

        var clone = PersistanceExtension.DeepClone(original);
        // Changing the original after cloning shows that the clone has a point of its own, with X
        // still 1. The XML below is written from the changed original and therefore shows 9.
        point.X = 9;

        Assert.NotNull(clone);
        Assert.Equal(1, Assert.IsType<Point>(clone[0]).X);
        Assert.Same(clone[0], ((Point[,])clone[1])[0, 1]);
        Assert.Same(clone, clone[2]);
        Assert.Equal("<Points><Point><X>9</X><Y>2</Y><RoomId>0</RoomId></Point></Points>", new[] { point }.Serialize());
    }
}
