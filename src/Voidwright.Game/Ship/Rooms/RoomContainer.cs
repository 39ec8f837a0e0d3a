namespace Voidwright.Game;

/// <summary>A list of rooms, read as records of one kind.</summary>
[XmlRoot("Rooms")]
public sealed class RoomContainer<T> : RecordContainer<RoomContainer<T>>
    where T : VWRoom
{
    [XmlElement("Room")]
    public List<T> rooms = [];
}
