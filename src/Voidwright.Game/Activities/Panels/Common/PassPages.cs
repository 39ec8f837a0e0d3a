using System.Globalization;

namespace Voidwright.Game;

/// <summary>What the pass pages of the festival and of the novice week do alike: their tracks and the experience bar.</summary>
public static class PassPages
{
    /// <summary>
    /// Adds the levels of the set that the tracks lack, each to its track, then orders both by the experience needed;
    /// levels that need the same keep the backend's order. A level of any other track is left out.
    /// </summary>
    public static void Split<TLevel>(IEnumerable<TLevel> levels, List<TLevel> regular, List<TLevel> special)
        where TLevel : PassLevelRow
    {
        foreach (var level in levels)
        {
            if (level.VipType == "1" && !special.Contains(level))
                special.Add(level);
            else if (level.VipType == "0" && !regular.Contains(level))
                regular.Add(level);
        }
        regular.StableSort((a, b) => a.GetReqExp.CompareTo(b.GetReqExp));
        special.StableSort((a, b) => a.GetReqExp.CompareTo(b.GetReqExp));
    }

    /// <summary>
    /// The level reached, the experience out of the most, and what the next level still needs, by the names of the
    /// activity's texts once they have come; nothing more is said of a next level that needs nothing.
    /// </summary>
    public static void ShowExperience(
        Component page,
        (TextLabel Level, TextLabel Experience, TextLabel Next, TextLabel Bar) texts,
        Image bar,
        (int Level, int Exp, int Max, int Missing) standing
    )
    {
        var (level, exp, max, missing) = standing;
        texts.Level.Text = ActivityPanels.Text(level);
        ActivityPanels.LoadData<CSDescription>(
            CSDescription.AssetKey,
            names =>
            {
                if (!page.Exists())
                    return;
                texts.Experience.Text =
                    "总" + names.themeExpName + " " + Format("<color=white>{0}/{1} </color>", exp, max);
                texts.Next.Text =
                    missing < 1
                        ? ""
                        : "离下一级奖励还差 " + Format("<color=white>{0} </color>", missing) + names.themeExpName;
            }
        );
        texts.Bar.Text = Format("{0}/{1}", exp, max);
        bar.FillAmount = max > 0 ? (float)exp / max : 0;
    }

    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
