namespace QuillEngine;

/// <summary>A user as an outside sign-in provider describes them.</summary>
public sealed class OAuthPlatformUserInfo : Jsonable
{
    public string? email;
    public string? signInUserId;
    public string? platformUserName;
    public string? platformUserId;
    public string? signInProvider;
    public string? pictureUrl;
    public bool emailVerified;
    public int authTime;

    /// <summary>A copy to pass on. No field of this record is held back.</summary>
    public OAuthPlatformUserInfo HideSensitive() => (OAuthPlatformUserInfo)MemberwiseClone();
}
