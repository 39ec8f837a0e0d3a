namespace Voidwright.Content;

/// <summary>How one kind of room is drawn.</summary>
/// <param name="Wall">The ramp that its wall leans to; a room without one draws its own walls.</param>
/// <param name="Logo">Seven rows of seven pixels, parted by spaces.</param>
internal sealed record RoomLook(Ramp? Wall, string Logo, Func<StageSet, StageSet> Furnish);
