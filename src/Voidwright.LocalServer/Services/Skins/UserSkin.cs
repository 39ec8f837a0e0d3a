namespace Voidwright.LocalServer;

/// <summary>Says that a captain owns a skin set.</summary>
public sealed class UserSkin : StoredRecord
{
    public int UserSkinId => Id;
    public int UserId => OwnerId;
    public int SkinSetId { get; set; }
    public DateTime DateUpdated { get; set; }
}
