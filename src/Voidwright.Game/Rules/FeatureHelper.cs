namespace Voidwright.Game;

/// <summary>Puts the player into one of two test groups, and says which features that group has.</summary>
public static class FeatureHelper
{
    public enum ABTestGroup
    {
        AGroup,
        BGroup,
    }

    [Flags]
    public enum FeatureFlag
    {
        FeatureFlagNone = 0,
        FeatureFlagGalaxy = 1,
        FeatureFlagRoomRearm = 2,
        FeatureFlagShopTopbar = 4,
        FeatureFlagAppsflyer = 8,
        FeatureFlagBranch = 16,
    }

    /// <summary>Group B is the rolled-out percentage of the players who joined after the test began.</summary>
    public static ABTestGroup UserTestGroup
    {
        get
        {
            var (user, settings) = (UserManager.Instance.user, SettingsManager.Instance.settings);
            return user.CreationDate > settings.ABTestingStartDate && user.Id % 100 < settings.ABTestingRollout
                ? ABTestGroup.BGroup
                : ABTestGroup.AGroup;
        }
    }

    public static bool ShouldEnableFeature(FeatureFlag featureFlag)
    {
        var settings = SettingsManager.Instance.settings;
        var mask = UserTestGroup == ABTestGroup.BGroup ? settings.BFeatureMask : settings.AFeatureMask;
        return ((int)featureFlag & mask) != 0;
    }
}
