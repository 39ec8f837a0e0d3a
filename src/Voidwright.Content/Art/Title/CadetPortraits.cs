namespace Voidwright.Content;

/// <summary>The faces between which a new player chooses, by gender and look, as the intro and the server know them.</summary>
public static class CadetPortraits
{
    // The client fixes these sprite ids: by look, Asian, White and Black, for each gender.
    public static readonly int[] Male = [1278, 1280, 1279];
    public static readonly int[] Female = [1281, 1283, 1282];

    /// <summary>The sprite id of the portrait of that gender and look.</summary>
    public static int Of(GenderType gender, RaceType look) =>
        (gender == GenderType.Female ? Female : Male)[(int)look - (int)RaceType.Asian];

    /// <summary>
    /// The sprite id of the same face at the size of a list's row, which a new captain wears as their icon: at the top
    /// left, in chat, on the profile and in the leaderboards.
    /// </summary>
    public static int FaceOf(GenderType gender, RaceType look) =>
        new SpriteRef(FaceKey(gender == GenderType.Female ? "female" : "male", (int)look - (int)RaceType.Asian)).Id;

    internal static string FaceKey(string gender, int look) => $"intro.face.{gender}.{look + 1}";
}
