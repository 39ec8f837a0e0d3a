namespace QuillEngine;

/// <summary>A friend as an outside sign-in provider describes them.</summary>
public sealed class OAuthFriendUserInfo(string? platformUserName, string? signInProvider, string? gameUserId) : Jsonable
{
    public string? platformUserName = platformUserName;
    public string? signInProvider = signInProvider;
    public string? gameUserId = gameUserId;
}
