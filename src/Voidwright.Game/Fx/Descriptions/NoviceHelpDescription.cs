namespace Voidwright.Game;

/// <summary>The help pages of a new captain's activities, as the content catalog gives them.</summary>
public sealed class NoviceHelpDescription
{
    public const string AssetKey = "Assets/Resources_AA/ChinaResources/DescriptionAsset/NoviceHelpDescription.asset";

    // The tripled first purchase.
    public string tsHelpText = "";
    public string tsTitleText = "";
    public string taskHelpText = "";
    public string taskTitleText = "";
    public string passesHelpText = "";
    public string passesTitleText = "";

    // The special offer packs.
    public string spHelpText = "";
    public string spTitleText = "";
    public string freeGiftHelpText = "";
    public string freeGiftTitleText = "";
    public string chargeTotalHelpText = "";
    public string chargeTotalTitleText = "";
    public string shopHelpText = "";
    public string shopTitleText = "";
}
