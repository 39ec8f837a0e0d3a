namespace QuillEngine;

/// <summary>Copies of a user's records from several sign-in providers.</summary>
public static class PlatformUserInfoExtensions
{
    public static Dictionary<string, OAuthPlatformUserInfo> HideSensitive(
        this IDictionary<string, OAuthPlatformUserInfo>? map
    ) => map?.ToDictionary(entry => entry.Key, entry => entry.Value.HideSensitive()) ?? [];
}
