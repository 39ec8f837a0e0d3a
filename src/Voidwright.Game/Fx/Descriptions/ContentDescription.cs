/*
 * Holds pairs of help and title texts, plus one lone panel text, in public fields that start as
 * empty strings rather than null.
 */
namespace Voidwright.Game;

/// <summary>The help pages of the timed activities, as the content catalog gives them.</summary>
public sealed class ContentDescription
{
    /// <summary>
    /// The asset is not named after this class, so the key cannot be built from the type's name.
    /// </summary>
    public const string AssetKey = "Assets/Resources_AA/ChinaResources/HelpDescription.asset";

    public string themeHelpText = "";
    public string themeTitleText = "";
    public string themeTaskHelpText = "";
    public string themeTaskTitleText = "";
    public string vavuvSphereHelpText = "";
    public string vavuvSphereTitleText = "";
    public string vavuvSphereTaskHelpText = "";
    public string vavuvSphereTaskTitleText = "";
    public string monthlyCardHelpText = "";
    public string monthlyCardTitleText = "";
    public string starrySkyTreasureLotteryHelpPanelText = "";
}
