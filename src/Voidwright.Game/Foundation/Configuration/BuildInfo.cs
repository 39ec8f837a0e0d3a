namespace Voidwright.Game;

/// <summary>What this build of the client calls itself.</summary>
public static class BuildInfo
{
    public const int BUILD_NUMBER = 13719;

    /// <summary>The application's version, which the server's minimum version is compared with.</summary>
    public const string Version = "1.0.0";
}
