namespace Voidwright.Content;

using static Palette;

/// <summary>The key that leads toward a fight, the cards of a quiz, and the lamps that captains vote on.</summary>
internal sealed class MissionArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("OpponentButton", Frames.Button(Amber, step: 2));
        sheet.Sprite(
            "OpponentButtonHover",
            Frames.Button(Amber, step: 2).Rect(1, 1, 13, 11, Amber.Lightest.Fade(0.35))
        );
        sheet.Sprite("OpponentButtonActive", Frames.Button(Amber, step: 2, pressed: true));
        sheet.Sprite("OpponentButtonDisabled", Frames.DisabledButton());
        sheet.Sprite("NewBankWindow1", Frames.Card(Void[2], Void[3]));
        sheet.Sprite("NewBankWindow2", Frames.Card(Teal[0], Teal[2]));
        sheet.Sprite(Polls.LaneLamp("kettle"), LaneLamp.Recoloured(Amber, Green));
        sheet.Sprite(Polls.LaneLamp("rookery"), LaneLamp.Recoloured(Amber, Red));
        sheet.Sprite(Polls.LaneLamp("crossways"), LaneLamp.Recoloured(Amber, Teal));
    }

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
