namespace Voidwright.Game;

/// <summary>The requirement language in which design data gates rooms, missions, star systems, offers and skins.</summary>
public static partial class ExpressionHelper;
