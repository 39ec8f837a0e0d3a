using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The twelve stat rows of a crew member.</summary>
internal sealed class CrewStatSheet
{
    public static readonly Color GainColor = new(0, 1, 0);
    public static readonly Color TrainingColor = new(1, 1, 0);

    private readonly List<(CrewStat Stat, AttributeMenuItem Row)> rows = [];

    /// <summary>Sheets of more than two columns abbreviate their titles.</summary>
    public View Build(int columns) =>
        Row(
                CrewStat
                    .All.Chunk(CrewStat.All.Length / columns)
                    .Select(stats => Column(stats.Select(stat => BuildRow(stat, isNarrow: columns > 2))).Gap(2).Grow())
            )
            .Gap(8);

    /// <summary>Writes every row's value, and leaves what stands beside it to the caller.</summary>
    public void Show(VWCharacter crew, Action<CrewStat, AttributeMenuItem> annotate)
    {
        foreach (var (stat, row) in rows)
        {
            (row.barText.Text, row.currentBar.FillAmount) = stat.Reading(crew);
            (row.upgradeBar.FillAmount, row.upgradeText.Text) = (0, "");
            row.upgradeIcon.SetImageSprite(SpriteManager.GetSpriteByKey(stat.IconKey));
            annotate(stat, row);
        }
    }

    private View BuildRow(CrewStat stat, bool isNarrow)
    {
        var view = Embed(out AttributeMenuItem row).Named($"{stat.Title}Stat").Gap(2);
        row.titleText.Text = isNarrow ? stat.ShortTitle : stat.Title;
        Root(row.titleText).Width(isNarrow ? 22 : 34);
        row.upgradePanel.SetActive(true);
        rows.Add((stat, row));
        return view;
    }
}
