namespace Voidwright.Game;

public partial class RewardDesignMetadata : VWJsonObject { }
