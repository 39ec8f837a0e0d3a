namespace Voidwright.Content;

/// <summary>
/// The inside of a hull: decks two cells high, top first, each reaching aft (left) and fore (right) of one column that
/// runs through them all. Empty cells around the decks leave room in the picture for plating, engines and the nose.
/// </summary>
internal sealed class HullShape(params (int Aft, int Fore)[] decks)
{
    public const int CellSize = 25;
    public const int DeckHeight = 2;

    private const int SternMargin = 3;
    private const int BowMargin = 4;
    private const int PlatingMargin = 2;

    public int Spine => SternMargin + decks.Max(deck => deck.Aft);

    public int Columns => Spine + 1 + decks.Max(deck => deck.Fore) + BowMargin;

    public int Rows => decks.Length * DeckHeight + 2 * PlatingMargin;

    /// <summary>The top row of the deck that stays the same deck as the hull grows above and below it.</summary>
    private int KeelRow => PlatingMargin + (decks.Length - 1) / 2 * DeckHeight;

    public string Mask => string.Concat(Enumerable.Range(0, Rows).Select(MaskRow));

    /// <summary>A row with this shape and the pictures of a hull called <paramref name="name"/> in a faction's <paramref name="style"/>.</summary>
    public ShipRow Shape(ShipRow ship, string name, string style, HullShape? grownFrom = null) =>
        ship with
        {
            Rows = Rows,
            Columns = Columns,
            Mask = Mask,
            SpineColumn = Spine,
            UpgradeOffsetRows = KeelRow - (grownFrom ?? this).KeelRow,
            UpgradeOffsetColumns = Spine - (grownFrom ?? this).Spine,
            ExteriorSpriteId = new($"ship.{name}.exterior", Columns * CellSize, Rows * CellSize),
            InteriorSpriteId = new($"ship.{name}.interior", Columns * CellSize, Rows * CellSize),
            MiniShipSpriteId = new($"ship.{name}.mini", Columns * 3, Rows * 3),
            LogoSpriteId = new($"ship.{style}.emblem", 24, 24),
            RoomFrameSpriteId = new($"ship.{style}.frame", 12, 12),
            LiftSpriteId = new($"ship.{style}.lift", CellSize, CellSize),
            DoorFrameLeftSpriteId = new($"ship.{style}.door.front", 3, 36),
            DoorFrameRightSpriteId = new($"ship.{style}.door.back", 4, 36),
            ThrustParticleSpriteId = new($"ship.{style}.spark", 4, 4),
            ThrustLineAnimationId = new($"ship.{style}.thrust", 60, 24),
            ThrustScale = 0.5 + 0.25 * decks.Length,
            EngineY = Rows * CellSize / 2,
            FlagX = Spine * CellSize + CellSize / 2,
            FlagY = (PlatingMargin + 1) * CellSize,
        };

    private string MaskRow(int row)
    {
        if (row < PlatingMargin || row >= Rows - PlatingMargin)
            return new('0', Columns);
        var (aft, fore) = decks[(row - PlatingMargin) / DeckHeight];
        return new string('1', aft + 1 + fore).PadLeft(Spine + 1 + fore, '0').PadRight(Columns, '0');
    }
}
