namespace Voidwright.Game;

/// <summary>
/// A ship whose rooms, crew and items are records of its own kinds, held in the lists that its XML reads and writes,
/// and shown to the rest of the game as the common kinds, in a snapshot made again whenever a list changes.
/// </summary>
public abstract class VWShipOf<TRoom, TCharacter, TItem> : VWShip
    where TRoom : VWRoom
    where TCharacter : VWCharacter
    where TItem : VWItem
{
    private protected readonly ShipContents<TRoom, VWRoom> rooms = new();
    private protected readonly ShipContents<TCharacter, VWCharacter> crew = new(InRosterOrder);
    private protected readonly ShipContents<TItem, VWItem> items = new();

    [XmlIgnore]
    public override VWRoom[] Rooms
    {
        get => rooms.Snapshot;
        set => rooms.Snapshot = value;
    }

    [XmlIgnore]
    public override VWCharacter[] Characters
    {
        get => crew.Snapshot;
        set => crew.Snapshot = value;
    }

    [XmlIgnore]
    public override VWItem?[] Items
    {
        get => items.Snapshot;
        set => items.Snapshot = [.. value.OfType<VWItem>()];
    }

    /// <summary>Takes the other ship's rooms, crew and items as they are, then its own fields.</summary>
    public override void MapFrom(VWShip source)
    {
        (Rooms, Characters, Items) = (source.Rooms, source.Characters, source.Items);
        base.MapFrom(source);
    }

    /// <summary>Takes only the other ship's own fields, leaving the rooms, crew and items as they are.</summary>
    private protected void MapShipFieldsFrom(VWShip source) => base.MapFrom(source);
}
