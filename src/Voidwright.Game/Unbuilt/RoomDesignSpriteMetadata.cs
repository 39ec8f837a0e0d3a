namespace Voidwright.Game;

public partial class RoomDesignSpriteMetadata : VWJsonObject { }
