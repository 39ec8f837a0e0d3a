namespace Voidwright.Content;

using static Palette;

/// <summary>The key that leads toward a fight, and the cards of a quiz.</summary>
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
    }
}
