namespace Voidwright.Game;

public partial class MissileDesignMetadata : VWJsonObject { }
