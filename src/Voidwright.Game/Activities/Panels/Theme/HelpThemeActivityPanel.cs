/*
 * Shows one activity's help page in a shared window. The Show methods each pass an activity id to
 * InitPanel, which loads the content description, has Content pick the text, title and picture for
 * that id, and writes them into the fields that BuildView filled. An id without a help page leaves
 * the window as it was.
 */
namespace Voidwright.Game;

/// <summary>The rules of one activity: a title and a text over the activity's own background.</summary>
public sealed partial class HelpThemeActivityPanel : MenuPanel
{
    /// <summary>Two no-break spaces, the indent of the first line of the longer texts.</summary>
    public const string nonecode = "\u00A0\u00A0";

    private const string BackgroundFolder = ActivityPanels.UiFolder + "themeactivity/";

    [Wired]
    public TextLabel desText = null!;

    [Wired]
    public Image backgroundImage = null!;

    /// <summary>The text, title and background of each activity that has a help page.</summary>
    public static (string Text, string Title, string Background)? Content(ContentDescription help, ActivityID id) =>
        id switch
        {
            ActivityID.ThemeActivity => (nonecode + help.themeHelpText, help.themeTitleText, "themeActivityHelpBg"),
            ActivityID.ThemeTask => (help.themeTaskHelpText, help.themeTaskTitleText, "themeActivityHelpBg"),
            ActivityID.VavuvSphere => (
                nonecode + help.vavuvSphereHelpText,
                help.vavuvSphereTitleText,
                "vavuvSphereHelpBg"
            ),
            ActivityID.DailyTasks => (help.vavuvSphereTaskHelpText, help.vavuvSphereTaskTitleText, "vavuvSphereHelpBg"),
            ActivityID.MonthlySupply => (help.monthlyCardHelpText, help.monthlyCardTitleText, "purchaseActivityBg"),
            _ => null,
        };

    /// <summary>
    /// The window is filled in the callback, so its text and title stay empty or keep their former
    /// values until the content arrives.
    /// </summary>
    public void InitPanel(ActivityID aID) =>
        ActivityPanels.LoadData<ContentDescription>(
            ContentDescription.AssetKey,
            help =>
            {
                // The panel may have been destroyed before the load ended, and Content gives null
                // for an id it does not list; either way nothing is written.
                if (!this.Exists() || Content(help, aID) is not var (text, title, background))
                    return;
                desText.Text = text;
                titleText.Text = title;
                SetMainBackGroundSprite(background);
            }
        );

    public void ShowThemeActivityHelp() => InitPanel(ActivityID.ThemeActivity);

    public void ShowThemeTaskHelp() => InitPanel(ActivityID.ThemeTask);

    public void ShowMonthCardHelp() => InitPanel(ActivityID.MonthlySupply);

    /// <summary>
    /// The sphere's tasks go by the DailyTasks id, which has its own text and title but shares its
    /// picture with ShowVavuvSphereHelp.
    /// </summary>
    public void ShowVavuvSphereTaskHelp() => InitPanel(ActivityID.DailyTasks);

    public void ShowVavuvSphereHelp() => InitPanel(ActivityID.VavuvSphere);

    /// <summary>
    /// Takes a bare name and adds folder and extension, so "purchaseActivityBg" becomes
    /// "themeactivity/purchaseActivityBg.png" under UiFolder.
    /// </summary>
    public void SetMainBackGroundSprite(string spriteName) =>
        ActivityPanels.LoadPicture(BackgroundFolder + spriteName + ".png", backgroundImage);
}
