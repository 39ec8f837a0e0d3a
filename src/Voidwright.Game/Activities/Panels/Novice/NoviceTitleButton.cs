namespace Voidwright.Game;

/// <summary>The tab of one novice activity in the novice window.</summary>
public sealed partial class NoviceTitleButton : ActivityTitleButton
{
    private const string PictureFolder = "Assets/Resources_AA/ChinaResources/UI/";
    private const int FirstNoviceId = 6001;
    private const int LastNoviceId = 6007;

    public static string NovicePicture(string name) => PictureFolder + "novice/" + name + ".png";

    /// <summary>The icon of a novice activity: "title_1" to "title_7" by its place, nothing for another id.</summary>
    protected override string IconOf(int activityId) =>
        NovicePicture(
            activityId is >= FirstNoviceId and <= LastNoviceId
                ? "title_" + (activityId - 6000).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : ""
        );

    /// <summary>Every novice tab has the same selected look, whatever the category passed.</summary>
    protected override string SelectedLookOf(ChinaActivityType type) => NovicePicture("button1a");
}
