namespace Voidwright.Game;

public partial class SkinMetadata : VWJsonObject { }
