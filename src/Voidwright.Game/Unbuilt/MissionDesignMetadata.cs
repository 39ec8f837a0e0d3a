namespace Voidwright.Game;

public partial class MissionDesignMetadata : VWJsonObject { }
