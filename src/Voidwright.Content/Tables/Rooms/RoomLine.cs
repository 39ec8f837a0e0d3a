namespace Voidwright.Content;

/// <summary>
/// One kind of room through all its levels. It fills in what follows from the level (ids, names, prices, pictures) and
/// makes the purchase and picture rows, so that a source states only what the room does.
/// </summary>
internal sealed class RoomLine(int rootId, string slug, string name, string shortName, RoomType type, int columns)
{
    private const double SurchargePerLevel = 0.25;

    public required string Description { get; init; }

    public CategoryType Category { get; init; } = CategoryType.Support;

    /// <summary>The ship level that each level of the room needs.</summary>
    public required int[] ShipLevels { get; init; }

    /// <summary>The ship levels at which more may be built; by default one, when the room unlocks.</summary>
    public int[]? MoreAt { get; init; }

    /// <summary>How many each entry of <see cref="MoreAt"/> allows.</summary>
    public int Batch { get; init; } = 1;

    public Availability For { get; init; } = Availability.Captains;

    /// <summary>The price as a share of a typical room's.</summary>
    public double Price { get; init; } = 1;

    /// <summary>Whether the room's picture moves while it idles.</summary>
    public bool Animated { get; init; }

    /// <summary>The size of the gun that the room shows on the hull, pointing right.</summary>
    public (int Width, int Height)? Turret { get; init; }

    /// <summary>The room's own shot, which takes the room's id at each level.</summary>
    public Func<Step, MissileRow>? Shot { get; init; }

    /// <summary>Sets what the room does at a level.</summary>
    public Func<RoomRow, Step, RoomRow> Stats { get; init; } = (room, _) => room;

    /// <summary>Other designs of a level, which a room of that level may be refitted as, and back.</summary>
    public RoomVariant[] Variants { get; init; } = [];

    private bool IsOneCell => columns == 1;

    private int Height => IsOneCell ? 1 : HullShape.DeckHeight;

    public IEnumerable<Row> Rows()
    {
        foreach (var at in Step.UpTo(ShipLevels.Length))
        {
            var room = Stats(Room(at), at);
            if (Array.Exists(Variants, variant => variant.Level == at.Level))
                room = room with { Flags = room.Flags | RoomFlags.AllowDesignSwitch };
            foreach (var row in WithShotAndPictures(room, at))
                yield return row;
        }
        foreach (var variant in Variants)
        {
            var at = Step.UpTo(ShipLevels.Length).Single(step => step.Level == variant.Level);
            foreach (var row in WithShotAndPictures(variant.Refit(Stats(Room(at), at), FullSize), at))
                yield return row;
        }
        foreach (var shipLevel in MoreAt ?? [ShipLevels[0]])
            yield return new RoomPurchaseRow
            {
                Id = rootId * 100 + shipLevel,
                RoomDesignId = rootId,
                Level = shipLevel,
                Quantity = Batch,
                AvailabilityMask = For,
            };
    }

    private IEnumerable<Row> WithShotAndPictures(RoomRow room, Step at)
    {
        yield return room;
        if (Shot is not null)
            yield return Shot(at) with
            {
                Id = room.Id,
            };
        foreach (var picture in Pictures(room))
            yield return picture;
    }

    private RoomRow Room(Step at)
    {
        var shipLevel = at.Pick(ShipLevels);
        var id = RoomIds.Of(rootId, at.Level);
        var price = Pace.Tidy(Pace.RoomPrice(shipLevel) * Price * (1 + SurchargePerLevel * (at.Level - 1)));
        return new()
        {
            Id = id,
            RoomName = ShipLevels.Length > 1 ? $"{name} Lv{at.Level}" : name,
            RoomShortName = $"{shortName}:{at.Level}",
            RoomDescription = Description,
            RoomType = type,
            CategoryType = Category,
            Level = at.Level,
            RootRoomDesignId = rootId,
            UpgradeFromRoomDesignId = at.Level > 1 ? RoomIds.Of(rootId, at.Level - 1) : 0,
            Rows = Height,
            Columns = columns,
            MinShipLevel = shipLevel,
            PriceString = For == Availability.Starbases ? $"supply:{price}" : $"mineral:{price}",

            // The client never shows a one-cell room as under construction.
            ConstructionTime = IsOneCell ? 0 : Pace.BuildSeconds(shipLevel),
            MissileDesignId = Shot is null ? 0 : id,
            ImageSpriteId = FullSize($"room.{slug}.{at.Level}"),
            LogoSpriteId = new($"room.{slug}.logo", 10, 10),
            ConstructionSpriteId = FullSize($"room.scaffold.{columns}x{Height}"),
            FlipOnEnemyShip = true,
        };
    }

    private IEnumerable<RoomSpriteRow> Pictures(RoomRow room)
    {
        RoomSpriteRow Look(RoomSpriteType look, SpriteRef sprite) =>
            new()
            {
                Id = room.Id * 10 + (int)look,
                RoomDesignId = room.Id,
                RoomSpriteType = look,
                SpriteId = sprite,
            };

        // A store's frames run from empty to full, and the client holds the one that fits.
        var (key, width, height) = room.ImageSpriteId;
        var motion =
            type == RoomType.Storage ? $"{key}.fill"
            : Animated ? $"{key}.idle"
            : "";
        yield return Look(RoomSpriteType.Interior, room.ImageSpriteId) with
        {
            AnimationId = new(motion, width, height),
        };
        if (room.MaxSystemPower + room.MaxPowerGenerated > 0)
            yield return Look(RoomSpriteType.InteriorDestroyed, FullSize($"room.wreck.{columns}x{Height}"));
        if (Turret is { } gun)
        {
            yield return Look(RoomSpriteType.Exterior, new($"turret.{slug}", gun.Width, gun.Height));
            yield return Look(RoomSpriteType.ExteriorDestroyed, new($"turret.{slug}.wreck", gun.Width, gun.Height));
        }
    }

    private SpriteRef FullSize(string key) => new(key, columns * HullShape.CellSize, Height * HullShape.CellSize);
}
