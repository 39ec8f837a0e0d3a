/*
 * Turns four bands of ranks into division rows. Each band's Slug names its sprites, and its Scale
 * multiplies one common prize list, which Prizes builds from first place downwards.
 */
namespace Voidwright.Content;

/// <summary>The month's tournament: one cup for captains and three divisions for fleets, by rank.</summary>
internal sealed class Divisions : ITableSource
{
    /// <summary>
    /// Places four to ten are seven places. With the three above and the last entry for everyone
    /// else, a prize list has eleven entries.
    /// </summary>
    private const int SharedPlaces = 7;

    /// <summary>
    /// The fleet bands must meet without gap or overlap: 1 to 8, 9 to 50, 51 to 250. The captains'
    /// band is of another type, so its 1 to 100 may cover the same numbers.
    /// </summary>
    private static readonly (
        int Id,
        string Name,
        DivisionType Type,
        int MinRank,
        int MaxRank,
        string Slug,
        int Scale
    )[] Bands =
    [
        (1, "Captains' Cup", DivisionType.Individual, 1, 100, "cup", 4),
        (2, "Division A", DivisionType.Fleet, 1, 8, "a", 6),
        (3, "Division B", DivisionType.Fleet, 9, 50, "b", 3),
        (4, "Division C", DivisionType.Fleet, 51, 250, "c", 1),
    ];

    /// <summary>
    /// Division A has scale 6, so first place gets "glint:300|points:600" and the last entry is
    /// "points:60".
    /// </summary>
    public IEnumerable<Row> Rows() =>
        Bands.Select(band => new DivisionRow
        {
            Id = band.Id,
            DivisionName = band.Name,
            DivisionType = band.Type,
            MinRank = band.MinRank,
            MaxRank = band.MaxRank,
            RewardStrings = Prizes(band.Scale),
            LogoSpriteId = new($"division.{band.Slug}", 32, 32),
            BackgroundSpriteId = new($"division.{band.Slug}.card", 150, 150),
            BannerSpriteIds =
            [
                new($"division.{band.Slug}.gold", 96, 32),
                new($"division.{band.Slug}.silver", 96, 32),
                new($"division.{band.Slug}.bronze", 96, 32),
                new($"division.{band.Slug}.ribbon", 96, 32),
            ],
        });

    /// <summary>First, second and third place; then places four to ten alike; then everyone else.</summary>
    private static List<string> Prizes(int scale) =>
        [
            $"glint:{50 * scale}|points:{100 * scale}",
            $"glint:{35 * scale}|points:{75 * scale}",
            $"glint:{25 * scale}|points:{60 * scale}",
            .. Enumerable.Repeat($"glint:{10 * scale}|points:{40 * scale}", SharedPlaces),
            $"points:{10 * scale}",
        ];
}
