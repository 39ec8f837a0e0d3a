/*
 * Builds the rows of three room skin sets by reading the rows of the core, defence and weapon room
 * tables and restyling the interior pictures among them. Rows calls Set once for each set, and Set
 * returns one row for the set itself followed by one skin row for each matching interior. A skin's
 * ids and picture names are derived from the plain room's row, so a level added to one of those
 * tables gets its skins here without further edits.
 */
namespace Voidwright.Content;

/// <summary>The sets of room skins. A set redecorates every level of the rooms that it names.</summary>
internal sealed class RoomSkins : ITableSource
{
    /// <summary>
    /// A set's id is also the leading part of its skins' ids, so it must differ from the others:
    /// room design 1203 has skin 11203 in Brass and 21203 in Hothouse.
    /// </summary>
    public const int Brass = 1;
    public const int Hothouse = 2;
    public const int Nightwatch = 3;

    // Room ids have at most four digits.
    private const int SkinIdsToASet = 10_000;

    public IEnumerable<Row> Rows() =>
        [
            .. Set(
                Brass,
                "brass",
                "Brass and Velvet",
                "Gilt trim and heavy curtains. It does nothing, expensively.",
                "gas:2000|glint:40",
                "",
                "bridge",
                "quarters",
                "hammocks",
                "reactor",
                "engine"
            ),
            .. Set(
                Hothouse,
                "hothouse",
                "Hothouse",
                "Somebody left an Oskari cutting by the vent.",
                "",
                "shiplevel>=4",
                "bridge",
                "quarters",
                "hammocks",
                "reactor",
                "shield"
            ),
            .. Set(
                Nightwatch,
                "nightwatch",
                "Nightwatch",
                "Low lights and paper lanterns, for the shift that sees the stars.",
                "glint:90",
                "",
                "bridge",
                "quarters",
                "hammocks",
                "engine",
                "shield",
                "laser"
            ),
        ];

    private static IEnumerable<Row> Set(
        int id,
        string slug,
        string name,
        string description,
        string cost,
        string requirement,
        params string[] rooms
    )
    {
        ITableSource[] tables = [new CoreRooms(), new DefenceRooms(), new WeaponRooms()];
        // A room is matched on the whole second part of its picture's key, between the dots, so
        // the names passed in must equal the slugs that the room tables use. A name that matches
        // nothing adds no rows and raises no error, and repeating a name does not repeat its rows.
        var interiors = tables
            .SelectMany(table => table.Rows())
            .OfType<RoomSpriteRow>()
            .Where(row =>
                row.RoomSpriteType == RoomSpriteType.Interior && rooms.Contains(row.SpriteId.Key.Split('.')[1])
            );
        return
        [
            new SkinSetRow
            {
                // The skin rows below carry this same id as their SkinSetId, which ties them to
                // the set.
                Id = id,
                SkinSetName = name,
                SkinSetDescription = $"{description} One purchase covers every room that has this skin.",
                SpriteId = new($"skinset.{slug}", 32, 32),
                CostString = cost,
                RequirementString = requirement,
            },
            .. interiors.Select(plain => new SkinRow
            {
                Id = id * SkinIdsToASet + plain.RoomDesignId,
                SkinSetId = id,
                SkinName = name,
                SkinDescription = description,
                SkinType = SkinType.RoomSkin,
                ReferenceId = plain.RoomDesignId,
                SpriteType = SpriteType.Interior,
                OriginalSpriteId = plain.SpriteId,
                SpriteId = plain.SpriteId with { Key = $"{plain.SpriteId.Key}.{slug}" },
                OriginalAnimationId = plain.AnimationId,
                AnimationId = plain.AnimationId.Key is { Length: > 0 } motion
                    ? plain.AnimationId with
                    {
                        Key = $"{motion}.{slug}",
                    }
                    : default,
            }),
        ];
    }
}
