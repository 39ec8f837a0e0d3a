/*
 * Draws the character choice of the intro, along with its window frame, input boxes and small
 * icons. For each gender in Cadets, Draw builds one figure per captain look, puts the first on a
 * stage card, and files a portrait and a small face for the rest of the choice. The portraits go
 * under the fixed ids of CadetPortraits, while the faces go under keys from
 * CadetPortraits.FaceKey, which FaceOf uses to find them again.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The cadets that a new player chooses between, and the intro's frame and name field.</summary>
internal sealed class IntroArt : IArtSource
{
    /// <summary>
    /// The gender text becomes part of the sprite keys and must match the words that
    /// CadetPortraits.FaceOf passes to FaceKey.
    /// </summary>
    private static readonly (string Gender, string Hairdo, Ramp Cloth, int[] PortraitIds)[] Cadets =
    [
        ("male", Hairdos.Short, Teal, CadetPortraits.Male),
        ("female", Hairdos.Long, Violet, CadetPortraits.Female),
    ];

    public void Draw(Sheet sheet)
    {
        foreach (var (gender, hairdo, cloth, portraitIds) in Cadets)
        {
            // The order matters: a figure's place in this list is the look's index in the loop
            // below.
            var looks = CrewArt
                .CaptainLooks.Select(look => new Figure(
                    [Hairdos.Face, hairdo],
                    look.Complexion,
                    Outfits.Tunic,
                    cloth,
                    Amber
                )
                {
                    Hair = look.Hair,
                })
                .ToList();
            // The card of the gender shows its first look, so that the faces offered next include the one on it.
            sheet.Sprite($"intro.cadet.{gender}", OnStage(CrewArt.Standing(looks[0]), cloth));
            // Pairs ids and figures by position, so CaptainLooks needs at least as many entries as
            // there are ids and in the same order of looks.
            foreach (var (index, id) in portraitIds.Index())
            {
                // Keys count from 1, so index 0 becomes look 1, just as FaceKey does for the face.
                sheet.Sprite(SpriteRef.Fixed(id, $"intro.look.{gender}.{index + 1}"), looks[index].DrawPortrait(Teal));
                sheet.Sprite(CadetPortraits.FaceKey(gender, index), looks[index].DrawFace(Teal));
            }
        }

        sheet.Sprite(SpriteRef.Fixed(725, "intro.frame"), Frames.Window());
        sheet.Sprite("OptionLoginBox", Frames.Well(Teal[1]));
        sheet.Sprite("InvalidInputBox", Frames.Well(Red[2]));
        sheet.Sprite("BF_Tick", Icon("Check"));
        sheet.Sprite("InvalidIcon", Icon("Warning"));
    }

    /// <summary>
    /// First throws when no icon has that name, so a misspelt name stops the drawing.
    /// </summary>
    private static PixelCanvas Icon(string name) => Icons.All.First(icon => icon.Name == name).Picture;

    /// <summary>A figure on a lit pad, under a lamp.</summary>
    private static PixelCanvas OnStage(PixelCanvas figure, Ramp light) =>
        new PixelCanvas(84, 104)
            .Gradient(0, 0, 84, 104, new([Void[1], Void[2], light[0]]), 0, 0.9)
            .Paint(
                0,
                0,
                84,
                94,
                (x, y) =>
                    Math.Abs(x - 41.5) < 8 + y * 0.28
                        ? light[3].Fade(Math.Floor(3.5 - y / 40.0 + Patterns.Bayer(x, y)) / 22)
                        : Ink.Clear
            )
            .Plate(32, 0, 20, 3, Steel)
            .Ellipse(8, 88, 68, 14, Black)
            .Ellipse(9, 86, 66, 13, light[1])
            .Ring(9, 86, 66, 13, light[3])
            .Stamp(figure.Scaled(3), 15, 15);
}
