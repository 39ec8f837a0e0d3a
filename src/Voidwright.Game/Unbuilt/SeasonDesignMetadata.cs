namespace Voidwright.Game;

public partial class SeasonDesignMetadata : VWJsonObject { }
