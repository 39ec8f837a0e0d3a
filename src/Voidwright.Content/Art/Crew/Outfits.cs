/*
 * Holds the bodies and the legs as character grids, to be coloured by cloth and trim. Each body
 * has eight rows and each pair of legs five, so any body can be paired with either pair. Capitals
 * are cloth and trim, while digits and small letters are other colours: d is a buckle or button
 * where D is cloth.
 */
namespace Voidwright.Content;

/// <summary>Bodies, without the near arm, and legs. A to E are the cloth, and W to Z its trim.</summary>
internal static class Outfits
{
    public const string Tunic = """
        .....DDYYCC
        ....DCCCYCCB
        ....CCCCYCCB
        ....CCCCCZCB
        ....CCCCYCCB
        ....1111d111
        ....CCCCCCBB
        ....BBBBBBBB
        """;

    public const string Overalls = """
        .....YCYYCY
        ....YYCYYCYX
        ....YYCCCCCX
        ....YCdCCdCB
        ....CCCBBCCB
        ....CCCBBCCB
        ....CC1CCCBB
        ....BBBBBBBB
        """;

    public const string Coat = """
        ...ZYDD88CYY
        ....DCC88CCB
        ....CCCY8YCB
        ....CCCC8CCB
        ....CCCY8YCB
        ....1111d111
        ...CCCCB1BCB
        ...CCBBB1BBB
        """;

    public const string Robe = """
        .....DYYYYC
        ....DCCYYCCB
        ....CCCCYCCB
        ....CCCCZCCB
        ....XXXXYXXX
        ...CCCCCYCCBB
        ...CCBCCYCBBB
        ...YYYYYYYXXX
        """;

    public const string Armour = """
        ...DDDC11CCC
        ...DCCDDCCCBB
        ....CCDYYCCB
        ....CCCZYCCB
        ....BCCCCCBB
        ....11YYY111
        ....CCB1CCBB
        ....BBB1BBBB
        """;

    /// <summary>
    /// The shape in columns 1 to 3 joins the torso on row 5, so this body reaches further left than
    /// the others.
    /// </summary>
    public const string Fur = """
        .....XXXXXX
        ....CCCYYdCB
        ....CCYYYYCB
        .C..CCYYYYCB
        .DC.CCYYYYCB
        .CCCCCYYYYCB
        ..BBCCCYYCBB
        ....BBBBBBBB
        """;

    public const string Bandolier = """
        ....YXCCCCC
        ...CCdYCCCCCB
        ...CCCXdYCCCB
        ...CCCCDXdCCB
        ...CCCDDDXYCB
        ...CCCDDDDXdB
        ...CCCCDDCCBB
        ....BBBBBBBB
        """;

    public const string Standing = """
        .....CCCBBB
        .....CC..BB
        .....CC..BB
        .....YY..XX
        .....YYY.XXX
        """;

    /// <summary>
    /// Row 0 is the same as in Standing, so the hips stay put under the body while the feet spread
    /// to columns 3 and 12.
    /// </summary>
    public const string Striding = """
        .....CCCBBB
        ....CCC.BBB
        ...YCC...BBX
        ...YY.....XXX
        ....Y.....XX
        """;
}
