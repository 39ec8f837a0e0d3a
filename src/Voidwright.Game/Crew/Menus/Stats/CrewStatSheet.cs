using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The twelve stat rows of a crew member.</summary>
internal sealed class CrewStatSheet
{
    public static readonly Color GainColor = new(0, 1, 0);
    public static readonly Color TrainingColor = new(1, 1, 0);

    private readonly Dictionary<CrewStat, AttributeMenuItem> rows = [];

    /// <summary>Every row, once the sheet is built.</summary>
    public IEnumerable<AttributeMenuItem> Rows => rows.Values;

    /// <summary>The row of a stat, once the sheet is built.</summary>
    public AttributeMenuItem this[CrewStat stat] => rows[stat];

    /// <summary>Writes every row's value and empties what stands beside it before the caller annotates it.</summary>
    public void Show(VWCharacter crew, Action<CrewStat, AttributeMenuItem> annotate) =>
        Show(
            crew,
            rows.Select(entry => (entry.Key, entry.Value)),
            (stat, row) =>
            {
                row.upgradeText.Text = "";
                annotate(stat, row);
            }
        );

    /// <summary>Sheets of more than two columns abbreviate their titles.</summary>
    public View Build(int columns) =>
        Row(
                CrewStat
                    .All.Chunk(CrewStat.All.Length / columns)
                    .Select(stats => Column(stats.Select(stat => BuildRow(stat, isNarrow: columns > 2))).Gap(2).Grow())
            )
            .Gap(8);

    /// <summary>Writes every row's value and empties its upgrade bar. The text beside the row is left to the caller,
    /// which may keep what the other view wrote there.</summary>
    public static void Show(
        VWCharacter crew,
        IEnumerable<(CrewStat Stat, AttributeMenuItem Row)> rows,
        Action<CrewStat, AttributeMenuItem> annotate
    )
    {
        foreach (var (stat, row) in rows)
        {
            (row.barText.Text, row.currentBar.FillAmount) = stat.Reading(crew);
            row.upgradeBar.FillAmount = 0;
            annotate(stat, row);
        }
    }

    private View BuildRow(CrewStat stat, bool isNarrow)
    {
        var view = Embed(out AttributeMenuItem row).Named($"{stat.Title}Stat").Gap(2);
        row.titleText.Text = isNarrow ? stat.ShortTitle : stat.Title;
        Root(row.titleText).Width(isNarrow ? 22 : 34);
        row.upgradePanel.SetActive(true);
        rows[stat] = row;
        return view;
    }
}
