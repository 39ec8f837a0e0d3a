namespace Voidwright.Game;

/// <summary>The sphere and the levels whose rewards are claimed.</summary>
public sealed class VavuvSphereInfoMsg
{
    public VavuvSphereUserInfo? Info;
    public List<string> rewardedUpgrade = [];
    public List<string> rewardedMature = [];
}
