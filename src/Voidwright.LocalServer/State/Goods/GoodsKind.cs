namespace Voidwright.LocalServer;

/// <summary>The keywords of reward and price texts.</summary>
public static class GoodsKind
{
    public const string Gas = "gas";
    public const string Mineral = "mineral";
    public const string Glint = "glint";
    public const string Supply = "supply";
    public const string Points = "points";
    public const string PurchasePoints = "purchasePoints";
    public const string PassPoints = "passpoints";
    public const string Score = "score";
    public const string Xp = "xp";
    public const string Item = "item";
    public const string Character = "character";
    public const string CharacterId = "characterId";
    public const string Room = "room";
    public const string RoomId = "roomId";
    public const string Research = "research";
    public const string Skin = "skin";
    public const string Situation = "situation";

    /// <summary>Whether a lone number after the keyword is an id, as against an amount.</summary>
    public static bool NamesAThing(string kind) =>
        kind is Item or Character or CharacterId or Room or RoomId or Research or Skin or Situation;
}
