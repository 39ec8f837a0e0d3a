/*
 * Supplies the pictures for goods, places, awards and activities, each written as a grid of
 * characters that Icon centres on the 16 by 16 canvas and then outlines. No picture is built from
 * another and none is cached, so each read parses its grid anew. KitArt.Draw reaches them through
 * All, which makes the property's name the name of the shipped picture. LadderArt reads Star,
 * Trophy, Skull and Battle directly and stamps them on its shields. The grids are at most 14 cells
 * either way, which keeps a free cell on each side of the canvas.
 */
namespace Voidwright.Content;

internal static partial class Icons
{
    /// <summary>
    /// At 14 by 14 this grid fills the largest size in use, leaving one cell on each side of the
    /// canvas for the outline. A longer ray would put its tip on the canvas's edge.
    /// </summary>
    public static PixelCanvas Glint =>
        Icon(
            """
            ......dd......
            ......d8......
            .....d8dc.....
            .....d8dc.....
            ....dd8dcc....
            ..dddd88dccc..
            dd888888ddcccb
            ddddddddcccbbb
            ..ccccdccbbb..
            ....ccdcbb....
            .....cdcb.....
            .....cccb.....
            ......cb......
            ......bb......
            """
        );

    /// <summary>
    /// The same row of 8, 7, 6 and 5 cells closes the tank above and below its seven rows of
    /// contents, so the contents can be recoloured without touching the metal.
    /// </summary>
    public static PixelCanvas Gas =>
        Icon(
            """
            ....8776....
            .....65.....
            ..88877766..
            .8777777665.
            .hhgggggffe.
            .h8ggghgffe.
            .h8gghhgffe.
            .hhghh8hgfe.
            .hhghh8hffe.
            .hhgghhgffe.
            .hggggggffe.
            .8777777665.
            ..66555544..
            """
        );

    /// <summary>
    /// The u cells mark the seams where the side crystals meet the tall one. All three are drawn in
    /// x, w and v, so without the seams they would run together.
    /// </summary>
    public static PixelCanvas Mineral =>
        Icon(
            """
            ......xx......
            .....x8wv.....
            .....xxwv.....
            .x..xxxwvv....
            x8w.xxxwvv....
            xxwvxxxwvv..x.
            xxwvxxxwvv.x8v
            .xwvxxwwvvxxwv
            .xwwuxwwvuxwvv
            ..wwuxwwvuwvv.
            ..5wuwwvvuwv4.
            .665555555444.
            """
        );

    /// <summary>
    /// The strap keeps to columns 6 and 7, counted from zero, and the lock to columns 5 to 8, so
    /// both lie evenly about the middle of the 14 columns.
    /// </summary>
    public static PixelCanvas Supply =>
        Icon(
            """
            ..oooooooooo..
            .oppppddppppo.
            oooooodcoooonn
            nnnnnncbnnnnnm
            opooooccooooon
            opooo8888oooon
            opooo8ss7oooon
            opooo8ss7oooon
            opooo7777oooon
            ooooooccooooon
            nnnnnncbnnnnnm
            """
        );

    /// <summary>
    /// LadderArt also stamps this on the red shield of PvP_Badge_Legend. The single empty cells
    /// near both sides are the openings of the handles; filled in, the handles would look like part
    /// of the bowl.
    /// </summary>
    public static PixelCanvas Trophy =>
        Icon(
            """
            ..ddddddddcc..
            ddd8dccccccbcc
            d.d8dccccccb.b
            d.d8dccccccb.b
            c.dddccccccb.b
            .ccddcccccbbb.
            ...dccccccb...
            ....cccccb....
            ......cb......
            ......cb......
            ....ddccbb....
            ...oooooonnn..
            ...nnnnnnnmm..
            """
        );

    /// <summary>
    /// This is also the charge on the violet shield of GxyTournamentIcon. It arrives there with its
    /// outline, since Icon has already drawn it.
    /// </summary>
    public static PixelCanvas Star =>
        Icon(
            """
            ......d......
            .....ddc.....
            .....ddc.....
            ....dd8cc....
            ddddd88dccccb
            .ddddddccccb.
            ..dddcccccb..
            ...dcccccb...
            ...dcccccb...
            ..dcccbcccb..
            ..dcbb.bbcb..
            .cbb.....bbb.
            """
        );

    /// <summary>
    /// From the sixth row on, each row loses a cell on both sides, 11, 9, 7, 5, 3 and 1, so the
    /// point lands in the middle one of the 13 columns.
    /// </summary>
    public static PixelCanvas Heart =>
        Icon(
            """
            .ttts...ttss.
            tt8tss.tssssr
            t8tsssssssssr
            ttssssssssssr
            tsssssssssssr
            .sssssssssrr.
            ..sssssssrr..
            ...sssssrr...
            ....sssrr....
            .....srr.....
            ......r......
            """
        );

    /// <summary>
    /// The field is quartered by shade, l beside k above and k beside j below. The shields of
    /// LadderArt are polygons drawn in OnShield, so they do not change with this picture.
    /// </summary>
    public static PixelCanvas Shield =>
        Icon(
            """
            8888888887776
            8lllllkkkkkj6
            8l8lllkkkkkj6
            8lllllkkkkkj6
            8lllllkkkkkj6
            8kkkkkjjjjji6
            7kkkkkjjjjji6
            .7kkkkjjjji6.
            .7kkkkjjjji6.
            ..7kkkjjji6..
            ...77kjj66...
            .....766.....
            """
        );

    /// <summary>
    /// The 12 rows centre exactly with 2 free above and below, but the 9 columns leave 7, so the
    /// bolt sits half a cell to one side.
    /// </summary>
    public static PixelCanvas Power =>
        Icon(
            """
            .....dddc
            ....dddc.
            ...d8dc..
            ..d8dc...
            .d8dccccc
            dddcccccb
            ....dccb.
            ...dccb..
            ...dcb...
            ..dcb....
            ..cb.....
            .cb......
            """
        );

    /// <summary>
    /// The two chevrons are the same four-row pattern of 8 cells, and the second starts right below
    /// the first. Moving one alone would open a gap or make them overlap.
    /// </summary>
    public static PixelCanvas Experience =>
        Icon(
            """
            ....llllk....
            ..lllkkkkkk..
            llkkkk8kkkkkj
            lkkkk888kkkkj
            lkkk88k88kkkj
            lkk88kkk88kkj
            lkkkkk8kkkkkj
            lkkkk888kkkkj
            kkkk88k88kkjj
            kkk88kkk88jjj
            ..kkkkkjjjj..
            ....jjjjj....
            """
        );

    /// <summary>
    /// The eyes are the 1 cells at columns 4 and 8, two cells either side of the middle column 6,
    /// so the face looks straight ahead.
    /// </summary>
    public static PixelCanvas Crew =>
        Icon(
            """
            ...nnnnnnn...
            ..noonnnnnm..
            .nonnnnnnnmm.
            .nnppnppppnm.
            .nppppppppom.
            .npp1ppp1pom.
            ..pp1ppp1po..
            ..pppppppoo..
            ...oppnnoo...
            ..llk8877kj..
            .llkkk87kkjj.
            .lkkkkkkdkjj.
            """
        );

    /// <summary>
    /// The rim goes from 8 at the top left to 4 at the bottom right. Fittings added inside should
    /// be shaded in the same direction, or they will seem lit from another side.
    /// </summary>
    public static PixelCanvas Room =>
        Icon(
            """
            88888888887776
            8iiiidddciiii5
            8ijjjjlljjjji5
            8ijjjjjjjjjji5
            8ij11jjjjj87i5
            8ij18jjjjj76i5
            7ijjjjjtsj76i5
            7ijjjjjsrj65i5
            76666666666665
            65555555555554
            """
        );

    /// <summary>
    /// The ship points to the right, with the glow of its engine in the first two columns. The
    /// lower wing mirrors the shape of the upper one but uses later shades, so copying one over the
    /// other would lose the shading.
    /// </summary>
    public static PixelCanvas Ship =>
        Icon(
            """
            .tts..........
            ..tss.........
            ...8888887....
            cd58888lll77..
            dd57777kkj7776
            bc566cccc66655
            ...66666555...
            ..ssr.........
            .srr..........
            """
        );

    /// <summary>
    /// The stripes at columns 3, 5, 7, 9 and 11 run through all four rows of the awning. The fourth
    /// row holds stripe cells alone, which makes the fringe.
    /// </summary>
    public static PixelCanvas Shop =>
        Icon(
            """
            .t8t8t8t8t8s7.
            tt8t8t8t8t8s7s
            s77s7s7s7s7r6r
            .s.s.s.s.s.r..
            .7..........6.
            .7..d.hh....6.
            .7.dcbgf.xw.6.
            poooooooooooon
            .onnnnnnnnnnm.
            .onnmnnnnmnnm.
            .nmmmmmmmmmmm.
            """
        );

    /// <summary>
    /// The single w, 8 and l cells away from the spiral are stars and belong to the picture, so
    /// they are not stray marks to tidy away.
    /// </summary>
    public static PixelCanvas Galaxy =>
        Icon(
            """
            .....xxxww....
            ...xxwvv..w..8
            ..xwv.........
            .xwv..xxxww...
            .xv..xwvvvww..
            .xv.xwd8d.vww.
            .wv.xv888..vw.
            .ww..wd8d..vw.
            ..wv..v...vwv.
            ...wwv...vwv..
            l....wwwwvv...
            """
        );

    /// <summary>
    /// LadderArt also stamps this on the steel shield of AI_Battle_Draw, so the crossed blades must
    /// stay readable on a grey ground as well as on the kit's own.
    /// </summary>
    public static PixelCanvas Battle =>
        Icon(
            """
            88..........88
            887........887
            .887......887.
            ..887....887..
            ...887..887...
            ....887887....
            .....8887.....
            ..d..8877..d..
            ..dc887.77dc..
            ...dc7...dc...
            ..onccb.dcbon.
            .on.........on
            cb..........cb
            """
        );

    /// <summary>
    /// The dots are 2 by 2 cells on a step of three columns, starting at columns 3, 6 and 9, which
    /// leaves three columns free at both ends of the 14.
    /// </summary>
    public static PixelCanvas Chat =>
        Icon(
            """
            .888888888887.
            88888888888877
            88888888888877
            88844844844877
            88844844844877
            88888888888777
            78888888887776
            .777777777766.
            ..777.........
            ..76..........
            ..6...........
            """
        );

    /// <summary>
    /// The 6 cells trace the folds from the four corners towards the seal, which takes the two
    /// middle columns. Moving the seal means redrawing all four folds.
    /// </summary>
    public static PixelCanvas Mail =>
        Icon(
            """
            88888888888887
            86888888888867
            88668888886677
            88886688668877
            888868ss868877
            888688sr886777
            88688888887677
            86888888877767
            77777777777776
            """
        );

    /// <summary>
    /// The pole fills the first two columns of all twelve rows and so sets the height of the icon,
    /// while the cloth hangs in rows 1 to 8, counted from zero.
    /// </summary>
    public static PixelCanvas Fleet =>
        Icon(
            """
            dc...........
            76lllllk.....
            76lkkkkkkllk.
            76lkk8kkjkkkj
            76lk888kjkkj.
            76lkk8kkjkj..
            76kkkkkkjkkj.
            76jjjjjjikkkj
            76......jjjj.
            76...........
            76...........
            65...........
            """
        );

    /// <summary>A paper sale tag, with its string hole and a red spark on it.</summary>
    public static PixelCanvas PriceTag =>
        Icon(
            """
            ...ppppppppppp
            ..pooooooooooo
            .pooooooosoooo
            poo00ooostroon
            poo00oooorooon
            .pooooooooooon
            ..poooooooooon
            ...nnnnnnnnnnn
            """
        );

    /// <summary>
    /// The ribbon keeps to the two middle columns through lid and box. The row of r cells under the
    /// lid parts the two, which otherwise share their letters.
    /// </summary>
    public static PixelCanvas Gift =>
        Icon(
            """
            ...dd....dc...
            ..d..d..d..b..
            ...ccddccbb...
            ttttttdcttttss
            ssssssdcsssssr
            .rrrrrcbrrrrr.
            .tssssdcssssr.
            .tssssdcssssr.
            .tssssdcssssr.
            .sssssdcssssr.
            .rrrrrcbrrrrr.
            """
        );

    /// <summary>
    /// The lock straddles the row of 4 cells that parts lid from box, so it has to move along with
    /// that row.
    /// </summary>
    public static PixelCanvas Crate =>
        Icon(
            """
            .888888888877.
            87777777777766
            66666dddc66655
            44444d0cb44444
            76554dccb45565
            76555bbbb55565
            76555555555565
            765c55c55c5565
            76c55c55c55c65
            76666666666665
            55544444444555
            """
        );

    /// <summary>
    /// The neck and the upper part of the flask are empty cells between an 8 wall and a 6 wall, and
    /// the lone 8 cells within the h and g rows are bubbles, not wall.
    /// </summary>
    public static PixelCanvas Research =>
        Icon(
            """
            ...888877...
            ....8..6....
            ....8..6....
            ....8..6....
            ...8....6...
            ..8...h..6..
            ..8hhhhgg6..
            .8hh8ggggf6.
            8hhggggh8ff6
            8hgggggggff6
            .7766666665.
            """
        );

    public static PixelCanvas Repair =>
        Icon(
            """
            ........887..
            .......887...
            .......87...7
            .......877.76
            ......8777776
            .....8777766.
            ....8776.....
            ...tts6......
            ..ttssr......
            .ttssr.......
            tssrr........
            .srr.........
            """
        );

    /// <summary>
    /// Pins stand on every second cell, at columns 2 to 10 along the top and bottom and at rows 2
    /// to 8 on the sides. Resizing the chip by an odd number of cells would break that rhythm.
    /// </summary>
    public static PixelCanvas Chip =>
        Icon(
            """
            ..c.c.c.c.c..
            .65555555554.
            c51111111114b
            .51lkkkkkj14.
            c51k8kkk8j14b
            .51k8kkk8j14.
            c51kkkkkkj14b
            .51kk888kj14.
            c51jjjjjjj14b
            .51111111114.
            .44444444444.
            ..b.b.b.b.b..
            """
        );

    /// <summary>
    /// The last row holds just the end of the bookmark. It counts when the grid is centred, so the
    /// book itself has 2 free rows above it and 3 below.
    /// </summary>
    public static PixelCanvas Book =>
        Icon(
            """
            .xxxxxxxxxww
            xvwwwwwwwwwv
            xvwwdddcwwwv
            xvwdwwwwcwwv
            xvwdwwwwbwwv
            xvwwcbbbwwwv
            xvwwwwwwwwwv
            xvwwwwwwwwwv
            xvvvvvvvvvvv
            w8888888877.
            .vvvvvvvsvvv
            ........r...
            """
        );

    /// <summary>
    /// Each dab of paint has its own group of letters, t to r, h to f, l to j and d to b, so one
    /// can be recoloured without touching the others or the board.
    /// </summary>
    public static PixelCanvas Paint =>
        Icon(
            """
            ...pppppoo....
            .ppptsppppoo..
            pppssrpphgpoo.
            ppppppppgfpoon
            pplkppppppooon
            ppkjpppp..oon.
            ppppppp.......
            oppdcppp......
            .opcbpppoon...
            ..oooooonn....
            """
        );

    /// <summary>
    /// The bar takes columns 5 to 8 in the two middle rows of eight, so the weights balance exactly
    /// about the centre of the canvas.
    /// </summary>
    public static PixelCanvas Training =>
        Icon(
            """
            ..87......87..
            .8765....8765.
            88765....87655
            87765dddc87655
            87765cbbb87654
            76765....87654
            .7654....7654.
            ..54......54..
            """
        );

    public static PixelCanvas Missile =>
        Icon(
            """
            ..........tts
            ........88tss
            .......8887sr
            ......888776.
            .....8k8776..
            ..tt888776...
            .tts88776....
            tss.s776.....
            ...dc66sr....
            ..ddc.ssr....
            .dcb..sr.....
            .cb...r......
            """
        );

    /// <summary>
    /// LadderArt also stamps this on the red shield of AI_Battle_Defeat. The stamped canvas is 16
    /// wide and the shield's 26, which leaves 5 columns on each side.
    /// </summary>
    public static PixelCanvas Skull =>
        Icon(
            """
            ...888887...
            .8888888877.
            888888888776
            880088800776
            800088000076
            800880880076
            .8888007776.
            ..88877776..
            ..87878766..
            ..75757565..
            """
        );

    /// <summary>
    /// The achievement medals of the ladder are drawn by a method of the same name in LadderArt, so
    /// a change here does not reach them.
    /// </summary>
    public static PixelCanvas Medal =>
        Icon(
            """
            .lkk...kkj.
            .lkkj.lkkj.
            ..lkkjlkj..
            ...lkjkj...
            ...ddddc...
            ..ddccccb..
            .ddcc8cccb.
            .dcc888ccb.
            .dccc8cccb.
            ..ccccccb..
            ...bbbbb...
            """
        );

    /// <summary>
    /// The shades run inwards from t, s and r at the rim through c and d to the 8 cells at the
    /// heart, so a wider flame needs every ring widened.
    /// </summary>
    public static PixelCanvas Fire =>
        Icon(
            """
            .....t......
            .....ts.....
            ....tss..s..
            ....tsss.ts.
            .t.tsscssss.
            .tstscccsssr
            tssscccccssr
            tsscccdccssr
            tsscddddcssr
            tsscdd8dcsrr
            .sscd88dcsr.
            ..sscddcrr..
            ....rrrr....
            """
        );

    /// <summary>
    /// The arms cross at the middle cell of the 13 by 13 grid. Their shade changes from l at the
    /// upper left to k at the lower right, so one arm cannot simply be mirrored into its opposite.
    /// </summary>
    public static PixelCanvas Frost =>
        Icon(
            """
            ......8......
            ....l.8.l....
            .8...l8l...l.
            ..8...8...l..
            ...88.8.ll...
            .l...888...k.
            ..lll888kkk..
            .l...l8k...k.
            ...ll.l.kk...
            ..l...l...k..
            .l...klk...k.
            ....k.k.k....
            ......k......
            """
        );
}
