namespace Voidwright.Content;

using static Palette;

/// <summary>The key that leads toward a fight, the glow on the ranked and challenge keys, and the lamps that captains vote on.</summary>
internal sealed class MissionArt : IArtSource
{
    private const int GlowFrames = 8;
    private const int KeyWidth = 128;
    private const int KeyHeight = 28;

    public void Draw(Sheet sheet)
    {
        sheet.Sprite("OpponentButton", Frames.Button(Amber, step: 2));
        sheet.Sprite(
            "OpponentButtonHover",
            Frames.Button(Amber, step: 2).Rect(1, 1, 13, 11, Amber.Lightest.Fade(0.35))
        );
        sheet.Sprite("OpponentButtonActive", Frames.Button(Amber, step: 2, pressed: true));
        sheet.Sprite("OpponentButtonDisabled", Frames.DisabledButton());
        // The missions menu's boxes: an errand's plain one and a story chapter's orange one.
        sheet.Sprite("pveMissionDialog", Frames.Card(Void[2], Void[3]));
        sheet.Sprite("pveMissionDialogOrange", Frames.Card(Amber[0].Fade(0.7).Over(Void[1]), Amber[1]));
        sheet.Sprite("MissionProgressFilled", AttemptBox(filled: true));
        sheet.Sprite("MissionProgressEmpty", AttemptBox(filled: false));
        sheet.Sprite("NewBankWindow1", Frames.Card(Void[2], Void[3]));
        sheet.Sprite("NewBankWindow2", Frames.Card(Teal[0], Teal[2]));
        sheet.Sprite(Polls.LaneLamp("kettle"), LaneLamp.Recoloured(Amber, Green));
        sheet.Sprite(Polls.LaneLamp("rookery"), LaneLamp.Recoloured(Amber, Red));
        sheet.Sprite(Polls.LaneLamp("crossways"), LaneLamp.Recoloured(Amber, Teal));

        // What lies over the ranked-battle and challenge keys of the missions menu: the ranked key's first light at
        // its own size, which is the key's, the rest stretched to their keys.
        sheet.Animation("PVP_Button_Animation", 24, GlowFrames, frame => Kindle(Red, frame));
        sheet.Animation("PVP-UI-Shine-animation", 20, 10, Sweep);
        sheet.Animation("GalaxyEvent-Button-animation", 24, GlowFrames, frame => Kindle(Teal, frame));
        sheet.Animation("Event-UI-animation", 24, GlowFrames, frame => Kindle(Amber, frame));
    }

    /// <summary>One of a mission's attempts of the day: a lit amber pip once spent, a dark socket while still to come.</summary>
    private static PixelCanvas AttemptBox(bool filled) =>
        filled
            ? new PixelCanvas(8, 8)
                .Rect(0, 0, 8, 8, Amber[1])
                .Rect(1, 1, 6, 6, Amber[2])
                .Rect(2, 2, 2, 2, Amber.Lightest)
            : new PixelCanvas(8, 8).Rect(0, 0, 8, 8, Void[3]).Rect(1, 1, 6, 6, Void[1]);

    /// <summary>A rim of light that flares round the key and then dies back into it.</summary>
    private static PixelCanvas Kindle(Ramp ramp, int frame)
    {
        var strength = 1 - (double)frame / (GlowFrames - 1);
        return new PixelCanvas(KeyWidth, KeyHeight)
            .Rect(1, 1, KeyWidth - 2, KeyHeight - 2, ramp.Lightest.Fade(0.25 * strength))
            .Frame(0, 0, KeyWidth, KeyHeight, ramp.Lightest.Fade(strength))
            .Frame(1, 1, KeyWidth - 2, KeyHeight - 2, ramp[2].Fade(0.6 * strength));
    }

    /// <summary>A slanted band of light that runs across the key from left to right.</summary>
    private static PixelCanvas Sweep(int frame) =>
        PixelCanvas.Generate(
            KeyWidth,
            KeyHeight,
            (x, y) => (x + y / 2 - (frame * 16 - 24)) is (>= 0 and < 10) or 13 or 14 ? White.Fade(0.35) : Ink.Clear
        );

    /// <summary>A lane beacon: a lit lantern on a post, its flame in the lane's colour.</summary>
    private static PixelCanvas LaneLamp =>
        PixelCanvas
            .Grid(
                """
                ......dd......
                .....dccd.....
                ......bb......
                ....888888....
                ....7dcdc7....
                ....7cddc7....
                ....7dcdc7....
                ....666666....
                .....6776.....
                .....5775.....
                .....5665.....
                ....456654....
                ...45566554...
                ...44444444...
                """
            )
            .Centred(16, 16)
            .Outline();
}
