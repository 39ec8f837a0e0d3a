namespace Voidwright.Game;

public partial class ItemDesignMetadata : VWJsonObject { }
