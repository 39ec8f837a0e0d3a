namespace Voidwright.Content;

using static Palette;

/// <summary>The tutor with the tail of his speech bubble, and the hand and the arrow that show the way.</summary>
internal sealed class TutorialArt : IArtSource
{
    private const string Hand = """
        ....88
        ...8887
        ...8887
        ...8887
        ...8887
        ...8887687
        ...888768876887
        ...888888888887687
        88.888888888888887
        888888888888888887
        888888888888888877
        .88888888888888877
        ..8888888888888877
        ..888888888888877
        ...88888888888777
        ....888888887777
        ....dddddddcccbb
        ....dddcccccccbb
        """;

    public void Draw(Sheet sheet)
    {
        sheet.BuiltIn("Tutorial/Tutor", CrewArt.Standing("okoro").Scaled(3));
        sheet.BuiltIn("Tutorial/Hand", PixelCanvas.Grid(Hand).Centred(24, 24).Outline(Black));
        sheet.BuiltIn(
            "Tutorial/SpeechPointer",
            // In the teal card's own fill and edge; the edge runs along the two slants only, and the open
            // right end is laid over the card's border, so that the tail and the card read as one shape.
            new PixelCanvas(22, 18)
                .Polygon(Teal[0].Fade(0.7).Over(Void[1]), (1, 12), (26, 1), (26, 17))
                .Outline(Teal[1])
        );
        sheet.Sprite("AI_Voice_On", Icons.Sound);
        sheet.Sprite("AI_Voice_Off", Icons.Muted);
        sheet.BuiltIn("Tutorial/Ripple", new PixelCanvas(24, 24).Ring(0, 0, 24, 24, Amber[3], 2));
        sheet.BuiltIn(
            "Tutorial/Arrow",
            // In the selection's teal, with a thick dark edge, so that it reads over the amber icons that it comes down onto.
            new PixelCanvas(15, 15)
                .Polygon(Teal[2], (5, 2), (9, 2), (9, 7), (12, 7), (7, 12), (2, 7), (5, 7))
                .Bevel()
                .Outline(Teal[0])
                .Outline(Black)
        );
    }
}
