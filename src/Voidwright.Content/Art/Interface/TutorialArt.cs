namespace Voidwright.Content;

using static Palette;

/// <summary>The tutor, and the hand and the arrow that show the way.</summary>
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
