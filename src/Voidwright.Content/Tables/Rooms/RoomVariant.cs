namespace Voidwright.Content;

/// <summary>
/// Another design of one level of a room: it does the same and looks otherwise. A room of that level may be refitted
/// as it while the requirement holds, and back again at any time. It leads to no upgrade of its own.
/// </summary>
internal sealed record RoomVariant(
    int Level,
    int Id,
    string Slug,
    string Name,
    string ShortName,
    string Description,
    string Requirement
)
{
    public RoomRow Refit(RoomRow original, Func<string, SpriteRef> fullSize) =>
        original with
        {
            Id = Id,
            RoomName = Name,
            RoomShortName = $"{ShortName}:{Level}",
            RoomDescription = Description,
            UpgradeFromRoomDesignId = 0,
            RequirementString = Requirement,
            Flags = original.Flags | RoomFlags.AllowDesignSwitch,
            ImageSpriteId = fullSize($"room.{Slug}.{Level}"),
            LogoSpriteId = new($"room.{Slug}.logo", 10, 10),
        };
}
