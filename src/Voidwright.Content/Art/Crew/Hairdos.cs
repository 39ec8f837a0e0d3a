/*
 * Holds a face and the hair, hats, beards and masks that go over it as character grids, where a
 * dot leaves the cell empty. The grids are laid out on Face's rows and columns, so a cell can be
 * matched with the one beneath it. Counted from 0, Face has its eyes in columns 7 and 10 of rows 6
 * and 7, and its mouth in columns 8 and 9 of row 10. A grid keeps these in view with dots or by
 * stopping early, and hides or redraws them with other characters. Letter case matters: x and X
 * are different colours.
 */
namespace Voidwright.Content;

/// <summary>The human face, and the hair and headgear that go over it. "#" is an eye, and W to Z are the skin.</summary>
internal static class Hairdos
{
    /// <summary>
    /// The closing quotes set column 0, and the two lone dots hold the top of the head down on row
    /// 2, which leaves rows 0 and 1 for hair and hats. Dropping a dot row or indenting a row
    /// further would move the eyes and mouth away from where the other grids expect them.
    /// </summary>
    public const string Face = """
        .
        .
        ....YYYYYYYY
        ...YYYYYYYYYY
        ...YYYYYYYYYY
        ...XYYYYYYYYY
        ...XYYY#YY#YY
        ..XXYYY#YY#YY
        ..XXYYYYYYYYYY
        ...XYYYYYYYYY
        ...XXYYYWWYY
        ....XXXXXXX
        """;

    /// <summary>
    /// Uses B, C and D, the letters that Outfits has for cloth, rather than the digits and small
    /// letters of the hats. Below the fringe only the back of the head is covered, so both eyes
    /// stay clear.
    /// </summary>
    public const string Short = """
        .
        ....CCCCCCC
        ...CCDCCCCCCC
        ..BCCCCCCBCCC
        ..BBCBB...B.B
        ..BBB
        ..BB
        """;

    public const string Long = """
        .
        ....CCCCCCC
        ...CCDDCCCCCC
        ..CCCCCCCCCCC
        .BCCCCB....BC
        .BCCB.......C
        .BCCB
        .BCB
        .BCB..t
        .BBB
        ..BB
        ..B
        """;

    /// <summary>
    /// The lone dot on row 7 is a spacer that brings the two t cells to row 8, just under the eyes.
    /// </summary>
    public const string BigCap = """
        ....88888887
        ..888888888777
        .8888888dc87777
        ..44444444444
        ..n11111111111
        ..nnn.....1111
        ..nn
        .
        ......t.....t
        """;

    public const string Bandana = """
        .
        ....tttssss
        ...tt8sss8sss
        s.tssssssssss
        tsrrrrrrrrrrr
        .r.nn
        s.nnn
        ..nn
        .....4
        .nn
        ..n
        """;

    /// <summary>
    /// The X cells on row 10 paint skin over Face's mouth, because row 9 draws a wider one in its
    /// place.
    /// </summary>
    public const string Bald = """
        .
        .....ZZYYY
        .
        .
        ......mmm.mmm
        .
        .
        .
        ..d
        ......X8808X
        ......XXXXXX
        """;

    public const string NurseCap = """
        .....888887
        .....88g887
        ...118ggg771
        ..11118g87111
        .121111111111
        .1211.......1
        .1111
        .11
        .11
        ..1
        """;

    /// <summary>
    /// The front of the helmet runs across rows 6 and 7, so neither eye shows.
    /// </summary>
    public const string PilotHelm = """
        ....8888887
        ...888ss88877
        ..8888ss888777
        ..8888ss888777
        ..877ddddddccc
        ..877d8dccccbb
        ..655dccccccbb
        ..655.bbbbbbb
        ..766
        ..776
        ...66
        """;

    public const string Bonfire = """
        ...d..c..d.c
        ..cdc.dcsdcs
        .scdcccdccccs
        .scccsccsccsc
        ssccss..s..ss
        .sscs
        .sss..........s
        .ssd..........p
        ..so
        ..s
        """;

    public const string HardHat = """
        ......ddc
        ....dddddccc
        ...dd8ddcccccb
        ...dddddcccccb
        ..cccccccccbbbb
        ..77
        ..7
        .
        .......8888887
        ......88877877
        ......87....76
        """;

    /// <summary>
    /// The strap of m cells runs down column 5 and ends in columns 7 and 8 of row 10, over the left
    /// half of the mouth.
    /// </summary>
    public const string ArmyHelm = """
        ....gggggff
        ...ghggggffff
        ..gggggggfffff
        ..gggggggfffff
        ..eeeeeeeeeeeee
        ..ff.m
        .ff..m
        .....m
        .....m
        ......m
        .......mm
        """;

    /// <summary>
    /// The beard would bury the mouth, so row 10 repeats Face's two W cells in columns 8 and 9.
    /// KnitCap does the same.
    /// </summary>
    public const string HeadMirror = """
        .
        .........887
        ...66...88l87
        ..6764444877744
        ..666.....77
        ..66
        ..6
        .
        .....7......7
        ....77777.777
        ....7777WW777
        .....677776
        """;

    public const string Headphones = """
        ....2222222
        ...2lllkkkk2
        ..k2llkkkkkkk
        .kk2kkkkkkkkk
        .kk2kjjjjjjjk
        .vwwv.......j
        .wxwv.......j
        .wwwv
        .vwwv
        .jvv22
        .jj...22t
        """;

    public const string KnitCap = """
        ......ts
        ....6665555
        ...666565655
        ...656565654
        ..777676767665
        ..88..887.887
        ..8
        ....8
        ....88......8
        ...8888888887
        ...88887WW877
        ....8888877
        """;

    /// <summary>
    /// The 8 cells on rows 8 and 9 make a smile that turns up at both ends, above Face's own mouth.
    /// </summary>
    public const string Hood = """
        .w
        ..wwwxxwww
        ..wwxxwwwwwv
        ..wwwwwwwwwvv
        .wwwvuuuuuuuv
        .wwvuu......uv
        .wwvu........v
        .wwvu........v
        .wwvu.8....8
        .wvvu..8888
        ..vvvu......v
        ...vvvvvvvvv
        """;

    /// <summary>
    /// The ring of d cells is centred on column 10 of row 6, so it replaces the right eye and
    /// leaves the left one.
    /// </summary>
    public const string Topknot = """
        ....122
        .....ss
        ....1221111
        ...1221111111
        ..1111.....11
        ..111....ddd
        ..11.....dsd
        ..1......ddd
        ...........c
        """;

    public const string Braids = """
        .
        ....8888877
        ...888887777
        ..88877.77777
        .8877.......7
        .787........7
        .877
        .78
        .87d
        .78
        .87
        .d
        """;

    public const string IronJaw = """
        .s....ts....s
        .ts.ttssss.ts
        .tttsssssssss
        ..tsss88ssss
        ..ddddddddccc
        ..mm..mm..mm
        ..m
        .
        ...7.8.7.8.7.7
        ...77777777776
        ...76566666665
        ....55555555
        """;

    public const string Cowl = """
        ...dddddddd
        .
        ....8888887
        ...8888888877
        ..888ddddddc7
        ..887........7
        ..887........7
        ..887........7
        ..887........6
        ..8877......76
        ..87777....76
        ...777777766
        """;

    public const string WeldMask = """
        ....dddddcc
        ...dd8ddccccb
        ..nddddcccccbb
        ..nnddccccccbb
        ..nddc000000cb
        ..77dc0l8lk0cb
        ..76dc000000cb
        ..mmdcccccccbb
        ...mdccbcbcbb
        ....dccbcbcbb
        ....ccccccbb
        .....bbbbbb
        """;

    /// <summary>
    /// The 8 and l cells in columns 7 and 10 fall exactly on Face's eyes and recolour them.
    /// </summary>
    public const string StarCrown = """
        ...8...8...8
        .....l...l
        ...vwvvwvvw
        ..uvvuuuuuuvv
        .uuvuu.....uu
        .uvuu.......u
        .uvu...8..8
        .uvu...l..l
        .uuu.8
        .uu........8
        .uu
        ..u
        """;

    public const string Sprout = """
        ...hhg..hgg
        ....hggfggf
        .......f
        .
        .
        .
        .
        .
        ......t.....t
        """;

    public const string Fronds = """
        ..h..h..h..h
        .hg.hgfhg.hg
        .gfhgffgfhgf
        hgfgffgffgffg
        gffgfe.e..efg
        .gfe........f
        hgf
        gfe
        .gf..x
        gf
        .f
        """;

    /// <summary>
    /// Small x is antler, while the three capital X cells on rows 8 and 9 are skin, darker or
    /// lighter spots on the face.
    /// </summary>
    public const string Antlers = """
        x.x.......x.x
        xwx.x...x.xw
        .xwwx...xww
        ..gwvgfgfwvg
        .gfgfe.e.efgf
        .gfe........f
        .fgf
        .gfe
        .fg...X..X
        .gf.....X
        .f.g
        .g
        """;

    public const string Mushroom = """
        .....ttttss
        ...tt88tssssr
        ..ttt88sss8ssr
        .t8tttsssssssrr
        .ttss8ssss88srr
        ..rrooooooorrr
        """;

    public const string Tricorn = """
        .2....33....2
        .32.333222.32
        .333322822222
        ..3322888222
        ..ddddddddccc
        """;

    public const string PeakedCap = """
        ....88888887
        ..888888887777
        ..88888ddc7777
        ...ccccccccbb
        ...22222222222
        ..........1111
        """;

    public const string Circlet = """
        .
        ..h...h...h
        ..gh.gxg.hg
        ..fgffwvfgff
        """;

    /// <summary>
    /// Worn up on the forehead: the last row is 4, two above the eyes.
    /// </summary>
    public const string Goggles = """
        .
        .
        ......ddc.ddc
        ..nnnndlkndlkn
        ......cbb.cbb
        """;

    /// <summary>
    /// The four dot rows bring the band down to rows 5 to 7, where it covers both eyes. Removing
    /// one would uncover the lower half of them.
    /// </summary>
    public const string Visor = """
        .
        .
        .
        .
        ..55
        ..54ttttttsss
        ..54ts8sssssrr
        ....ssssssrrr
        """;

    public const string Crown = """
        ...d..d..d..d
        ...dd.dd.dc.c
        ...ddddsdcccc
        ...cccccccbbb
        """;
}
