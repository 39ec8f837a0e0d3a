using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The tab of one novice activity in the novice window.</summary>
public sealed class NoviceTitleButton : ActivityTitleButton
{
    private const int FirstNoviceId = 6001;
    private const int LastNoviceId = 6007;

    public static string NovicePicture(string name) => PictureFolder + "novice/" + name + ".png";

    protected override string IconPath(int activityId) =>
        NovicePicture(
            activityId is >= FirstNoviceId and <= LastNoviceId
                ? "title_" + (activityId - 6000).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : ""
        );

    /// <summary>Every novice tab has the same selected look, whatever the category passed.</summary>
    protected override string SelectedLookPath(ChinaActivityType activityType) => NovicePicture("button1a");

    [Template]
    private void BuildView() => BuildTab(this);
}
