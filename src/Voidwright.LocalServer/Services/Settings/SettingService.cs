using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>What the client fetches before it logs in: the settings and the day's live operations.</summary>
internal static class SettingService
{
    [Operation("/SettingService/GetLatestVersion4", Element = "GetLatestSetting", Open = true)]
    private static Reply GetLatestVersion(Call call)
    {
        var setting = Wire.Element(call.World.Settings);
        foreach (var tables in DesignTable.All.GroupBy(table => table.VersionKey))
            setting.SetAttributeValue(tables.Key, tables.Sum(table => table.Version(call.Now)));
        setting.SetAttributeValue("ClientTranslationVersion", BuiltPack.Starter.Version(AssetService.Translations));

        setting.SetAttributeValue("ServerSettingVersion", ServerSettingVersion);
        return new(setting);
    }

    /// <summary>
    /// The version of the settings as a whole, from the pack alone: a table that rolls over at midnight must not force a
    /// running game to reload.
    /// </summary>
    public static int ServerSettingVersion => 1 + BuiltPack.Starter.TableNames.Sum(BuiltPack.Starter.Version);

    [Operation("/LiveOpsService/GetTodayLiveOps2", Open = true)]
    private static Reply GetTodayLiveOps(Call call) => new(LiveOps.Today(call.World));

    [Operation("/LiveOpsService/GetCatalogQuantity", Open = true)]
    private static Reply GetCatalogQuantity(Call call) =>
        new Reply().With("LimitedCatalogQuantity", LiveOps.Today(call.World).LimitedCatalogQuantity);
}
