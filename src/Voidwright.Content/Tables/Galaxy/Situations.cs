/*
 * Defines temporary bonuses to what battles yield. Spell builds the galaxy-wide ones, which have
 * fixed start and end times, while the salvage beacon is written out by hand because it belongs to
 * one captain and carries no dates. All of them affect the attacking ship, in battles with
 * captains and in missions.
 */
namespace Voidwright.Content;

/// <summary>The weather of the galaxy: spells in which every captain's battles yield more.</summary>
internal sealed class Situations : ITableSource
{
    /// <summary>
    /// Names the ids so that the rows below and other tables can refer to a situation without
    /// repeating its number.
    /// </summary>
    public const int GasBloom = 10;
    public const int IonTide = 11;
    public const int SalvageBeacon = 12;

    /// <summary>
    /// Gives the picture name only, with no size, unlike the sprites of the galaxy's stars and
    /// planets.
    /// </summary>
    public static SpriteRef Icon(string name) => new($"situation.{name}");

    /// <summary>
    /// The percentage is stored as text in ChangeArgumentString, so 50 becomes "50", half as much
    /// again, and 25 a quarter more. The descriptions state the same amounts in words and must be
    /// kept in step by hand. Start times are given in UTC, and Spell adds two days to get the end,
    /// at the same hour. To move a spell, change its start alone.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Spell(
                GasBloom,
                "Gas Bloom",
                "The clouds around the lanes are rich this weekend: every battle won yields half as much gas again.",
                ChangeType.AddLootBonusGas,
                50,
                new(2027, 3, 5, 12, 0, 0, DateTimeKind.Utc),
                Icon("gasbloom")
            ),
            Spell(
                IonTide,
                "Ion Tide",
                "A tide of charged dust sharpens every crew: battles won teach a quarter more.",
                ChangeType.AddEXP,
                25,
                new(2027, 3, 19, 12, 0, 0, DateTimeKind.Utc),
                Icon("iontide")
            ),
            // A captain's own, started with the beacon item; the server decides how long it runs.
            new SituationRow
            {
                Id = SalvageBeacon,
                SituationName = "Salvage Beacon",
                SituationDescription =
                    "Your beacon calls the scrappers to every wreck you leave: battles won yield half as much minerals again.",
                SituationType = SituationType.User,
                ChangeType = ChangeType.AddLootBonusMineral,
                ChangeArgumentString = "50",
                Flags = SituationFlags.AffectAttackingShip | SituationFlags.AffectPvP | SituationFlags.AffectPvE,
                IconSpriteId = Icon("beacon"),
            },
        ];

    // Each spell lasts two days, and holds in battles against captains and in missions alike.
    private static SituationRow Spell(
        int id,
        string name,
        string description,
        ChangeType change,
        int percent,
        DateTime from,
        SpriteRef icon
    ) =>
        new()
        {
            Id = id,
            SituationName = name,
            SituationDescription = description,
            SituationType = SituationType.Environmental,
            ChangeType = change,
            ChangeArgumentString = $"{percent}",
            Flags = SituationFlags.AffectAttackingShip | SituationFlags.AffectPvP | SituationFlags.AffectPvE,
            FromDate = from,
            EndDate = from.AddDays(2),
            IconSpriteId = icon,
        };
}
