namespace Voidwright.Content;

/// <summary>The faces between which a new player chooses, by gender and look, as the intro and the server know them.</summary>
public static class CadetPortraits
{
    // The client fixes these sprite ids: by look, Asian, White and Black, for each gender.
    public static readonly int[] Male = [1278, 1280, 1279];
    public static readonly int[] Female = [1281, 1283, 1282];

    /// <summary>The sprite id of the face of that gender and look.</summary>
    public static int Of(GenderType gender, RaceType look) =>
        (gender == GenderType.Female ? Female : Male)[(int)look - (int)RaceType.Asian];
}
