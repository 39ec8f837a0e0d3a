namespace Voidwright.Content;

using static Palette;

/// <summary>The frames, medals and marks of the ladder window.</summary>
internal sealed class LadderArt : IArtSource
{
    private const int Emblem = 26;

    /// <summary>The side of an achievement's medal, which the ladder's rows pin at 18 units.</summary>
    private const int Pin = 18;

    public void Draw(Sheet sheet)
    {
        sheet.Sprite("chatTagFrame", Frames.Tab(active: false));
        sheet.Sprite("chatTagFrameActive", Frames.Tab(active: true));
        sheet.Sprite("profile_background_frame", Frames.Card(Void[2], Void[3]));
        sheet.Sprite("TaskCompleteFrame", Tinted(Green));
        sheet.Sprite("chatTextBox", Frames.Card(Void[2], Void[3]));
        sheet.Sprite("BattleLogLose", Tinted(Red));
        sheet.Sprite("TourBattleStarlog", Tinted(Violet));
        sheet.Sprite("TourBattleStarlogBg", new PixelCanvas(24, 24).Stamp(Sparkle(), 3, 3).Stamp(Sparkle(), 15, 15));
        sheet.Sprite(
            "RevengeBattleStarlogBg",
            new PixelCanvas(12, 12).Frame(0, 0, 12, 12, Amber[1]).Rect(0, 0, 3, 12, Amber[2])
        );

        foreach (var (index, metal) in new[] { Skin, Steel, Amber, Teal }.Index())
            sheet.Sprite($"MissionArchiveIcon_{index + 1}", Medal(metal, chevrons: index + 1));
        sheet.Sprite("GxyTournamentIcon", OnShield(Violet, Icons.Star));
        sheet.Sprite("PvP_Badge_Legend", OnShield(Red, Icons.Trophy));
        sheet.Sprite("AI_Battle_Victory", OnShield(Green, Icons.Check));
        sheet.Sprite("AI_Battle_Defeat", OnShield(Red, Icons.Skull));
        sheet.Sprite("AI_Battle_Draw", OnShield(Steel, Icons.Battle));
    }

    private static PixelCanvas Tinted(Ramp ramp) => Frames.Card(ramp[0].Fade(0.6).Over(Void[1]), ramp[1]);

    private static PixelCanvas Sparkle() =>
        new PixelCanvas(5, 5).Line(2, 0, 2, 4, Violet[1]).Line(0, 2, 4, 2, Violet[1]).Faded(0.5);

    /// <summary>
    /// A medal on its ribbon, with a chevron for each step of the chain; the last has a star. It is pinned to a corner
    /// of the achievement's own picture, so it is small enough to leave most of that picture in view.
    /// </summary>
    private static PixelCanvas Medal(Ramp metal, int chevrons)
    {
        var medal = new PixelCanvas(Pin, Pin)
            .Polygon(Red[1], (3, 1), (7, 1), (10, 6), (6, 6))
            .Polygon(Red[2], (10, 1), (14, 1), (11, 6), (7, 6))
            .Ellipse(2, 4, 13, 13, metal[2])
            .Bevel()
            .Ellipse(4, 6, 9, 9, metal[1]);
        if (chevrons > 3)
            return medal.Line(8, 7, 8, 13, metal[3]).Line(5, 10, 11, 10, metal[3]).Rect(7, 9, 3, 3, metal[3]).Outline();
        for (var row = 0; row < chevrons; row++)
        {
            var y = 9 - 3 * (chevrons - 1) / 2 + 3 * row;
            medal.Polyline(metal[3], (6, y + 1), (7, y), (9, y), (10, y + 1));
        }
        return medal.Outline();
    }

    private static PixelCanvas OnShield(Ramp ramp, PixelCanvas charge) =>
        new PixelCanvas(Emblem, Emblem + 2)
            .Polygon(ramp[1], (1, 3), (13, 1), (25, 3), (25, 17), (13, 27), (1, 17))
            .Bevel()
            .Outline()
            .StampCentred(charge, offsetY: -2);
}
