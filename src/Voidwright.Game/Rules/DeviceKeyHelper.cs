namespace Voidwright.Game;

/// <summary>The key with which this device logs in without an account. It is a credential and is never logged.</summary>
public static class DeviceKeyHelper
{
    private const string StoredKey = "userKey";
    private const string GeneratedKey = "GUID";
    private const int LongestSuspectKey = 15;

    /// <summary>The key that the server handed out, else one that is generated once for this data folder.</summary>
    public static string GetDeviceKey()
    {
        // A short run of one character is what some devices report in place of an identifier.
        var key = ProtectedStorage.GetString(StoredKey);
        if (key.Length > LongestSuspectKey || key.Distinct().Count() > 1)
            return key;

        if (!ProtectedStorage.HasKey(GeneratedKey))
            ProtectedStorage.SetString(GeneratedKey, Guid.NewGuid().ToString());
        return ProtectedStorage.GetString(GeneratedKey);
    }

    public static void SetDeviceKey(string newDeviceKey) => ProtectedStorage.SetString(StoredKey, newDeviceKey);

    /// <summary>Keeps nothing: the user account holds the refresh token.</summary>
    public static void SetRefreshToken(string token) { }

    /// <summary>The server knows this client as the phone edition, wherever it runs.</summary>
    public static DeviceType GetDeviceType() => DeviceType.DeviceTypeAndroid;
}
