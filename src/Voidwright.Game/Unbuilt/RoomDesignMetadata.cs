namespace Voidwright.Game;

public partial class RoomDesignMetadata : VWJsonObject { }
