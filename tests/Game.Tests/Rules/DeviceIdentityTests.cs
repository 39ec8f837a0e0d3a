namespace Voidwright.Game.Tests;

public sealed class DeviceIdentityTests : GameTest
{
    [Theory]
    [InlineData("", false)]
    [InlineData("000000000000000", false)]
    [InlineData("0000000000000000", true)]
    [InlineData("ab", true)]
    public void The_device_key_lasts_is_kept_with_the_credentials_and_is_never_logged(string stored, bool usable)
    {
        DeviceKeyHelper.SetDeviceKey(stored);
        var key = DeviceKeyHelper.GetDeviceKey();
        Restart();

        Assert.Equal(key, DeviceKeyHelper.GetDeviceKey());
        Assert.True(usable ? key == stored : Guid.TryParse(key, out _));
        Assert.False(StoredSettings.HasKey("userKey") || StoredSettings.HasKey("GUID"));
        Assert.DoesNotContain(Logged, line => !usable && line.Contains(key));
    }

    /// <summary>
    /// Without a stored key the machine's own id becomes the key and is stored, so it holds even when the id later
    /// reads otherwise; a short run of one character is stored too, and gives way to the generated key for good. Where
    /// the machine has no id, the generated key serves until it has one.
    /// </summary>
    [Theory]
    [InlineData("3f9c2a7e51d04b86a1c9e0f27d5b6c48", "7b0e4d2c9a8f41e3b6d5c1a09e8f7d26", true)]
    [InlineData("aaaaaaaaaaaaaaa", "7b0e4d2c9a8f41e3b6d5c1a09e8f7d26", false)]
    [InlineData("", "", false)]
    public void Without_a_stored_key_the_machines_own_id_is_the_key(string machineId, string laterId, bool usable)
    {
        Device.IdentifierSource = () => machineId;
        var key = DeviceKeyHelper.GetDeviceKey();
        Device.IdentifierSource = () => laterId;
        Restart();

        Assert.Equal(key, DeviceKeyHelper.GetDeviceKey());
        Assert.True(usable ? key == machineId : Guid.TryParse(key, out _));
    }

    [Theory]
    [InlineData(35, 1, true)]
    [InlineData(34, 1, false)]
    [InlineData(35, 0, false)]
    public void Only_later_players_inside_the_rollout_get_the_second_groups_features(
        int rollout,
        int daysLater,
        bool enabled
    )
    {
        var (user, settings) = (UserManager.Instance.user, SettingsManager.Instance.settings);
        (user.Id, user.CreationDate) = (1234, StartTime.AddDays(daysLater));
        (settings.ABTestingStartDate, settings.ABTestingRollout, settings.AFeatureMask, settings.BFeatureMask) = (
            StartTime,
            rollout,
            3,
            5
        );

        Assert.Equal(enabled, FeatureHelper.ShouldEnableFeature(FeatureHelper.FeatureFlag.FeatureFlagShopTopbar));
    }
}
