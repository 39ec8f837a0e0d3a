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
            new PixelCanvas(20, 20)
                .Polygon(Amber[2], (6, 1), (14, 1), (14, 9), (19, 9), (10, 19), (1, 9), (6, 9))
                .Bevel()
                .Outline()
        );
    }
}
