using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One mission in the missions menu, with its time left and today's attempts.</summary>
public sealed class MissionSlot : Component
{
    /// <summary>A mission that lasts longer than this shows no countdown.</summary>
    private static readonly TimeSpan Endless = TimeSpan.FromDays(3650);

    private static readonly Color Repeatable = Color.FromBytes(102, 188, 234);

    public const string ErrandBox = "pveMissionDialog";
    public const string ChapterBox = "pveMissionDialogOrange";
    public const string MembersBox = "SpecialMissionDialogBox";

    [Wired]
    private Image frame = null!;

    [Wired]
    private Image planet = null!;

    [Wired]
    private TextLabel caption = null!;

    [Wired]
    private Transform attemptsPanel = null!;

    private Action? start;

    public void Show(MissionDesign mission, Action started)
    {
        start = started;
        // A members' mission has its own box; otherwise a story chapter is orange and an errand plain. A mission that
        // comes round only every few days is tinted red.
        frame.ShowFrame(
            mission.Condition.Contains("isVip=1") ? MembersBox
            : mission.IsSinglePlay ? ChapterBox
            : ErrandBox
        );
        frame.Color = mission.AvailableEveryXDays >= 2 ? new Color(1, 0, 0, 1) : Color.White;
        planet.SetImageSprite(mission.Metadata?.PlanetSprite);
        var left = mission.AvailableTo - SharedManager.CurrentTime();
        caption.Text =
            left < Endless
                ? $"{mission.MissionTitle}\n{SharedManager.ConvertTimeToString((int)left.TotalSeconds)}"
                : mission.MissionTitle;
        // A mission that can still be played today reads grey; a spent one keeps its kind's colour.
        caption.Color =
            mission.HasValidAttempts ? ColorHelper.GetColor(ColorHelper.ColorPresets.LightGray)
            : mission.IsSinglePlay ? Color.White
            : Repeatable;
        var limited = !mission.IsSinglePlay && mission.MaxAttemptsPerDay >= 1;
        attemptsPanel.SceneObject.SetActive(limited);
        if (limited)
            BuildMissionAttemptBoxes(mission.Attempts, mission.MaxAttemptsPerDay);
    }

    /// <summary>One box for each attempt of the day, those already spent filled, each at the size of its picture.</summary>
    private void BuildMissionAttemptBoxes(int used, int allowed)
    {
        SharedManager.DestroyAllChildObjects(attemptsPanel);
        for (var attempt = 0; attempt < allowed; attempt++)
        {
            Figure().Named("AttemptBox").NativeSize().As(out Image box).Under(attemptsPanel);
            box.SetImageSprite(
                SpriteManager.GetSpriteByKey(attempt < used ? "MissionProgressFilled" : "MissionProgressEmpty"),
                nativeSize: true
            );
        }
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Figure().Size(28).As(out planet),
                Label("", TextStyle.Strong).Grow().As(out caption),
                Row().Gap(2).As(out attemptsPanel)
            )
            .Pad(6, 2)
            .Height(36)
            .OnClick(() => start?.Invoke())
            .As(out frame);
}
