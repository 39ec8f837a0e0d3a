namespace Voidwright.Game;

public partial class UserManager : DesignManager<UserManager>
{
    public VWUser user = new();

    public static bool stationLogin;

    public UserLogin userLogin = new();

    public VWUser? ReadUser(string url, string text, string elementName) => Unbuilt.Reached<VWUser?>();

    public bool UserHasUnlockedSkin(int userId, int skinSetId) => Unbuilt.Reached<bool>();

    public Skin? GetSkinBySkinId(int skinId) => Unbuilt.Reached<Skin?>();

    public SkinSet? GetSkinSetById(int skinSetId) => Unbuilt.Reached<SkinSet?>();

    public Skin? GetSkinBySkinSetIdAndSpriteId(int skinSetId, int spriteId, int referenceId, int raceId) =>
        Unbuilt.Reached<Skin?>();

    public string deviceKey = "";

    public static string Md5Sum(string text) => Voidwright.Protocol.Checksums.Md5(text);

    public void GetCurrentUser(DownloadDelegate? del) => Unbuilt.Reached();

    public List<UserSkin> GetUserSkinsByUserId(int userId) => [];
}
