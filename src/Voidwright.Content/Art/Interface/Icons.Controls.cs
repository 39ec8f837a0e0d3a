/*
 * Draws the interface's control and status symbols from grids of characters, one character to a
 * cell. Each grid goes through Icon, which parses it, centres it on a canvas of 16 by 16 and then
 * outlines it; nothing is kept, so every read draws the picture again. Right, Up and Down have no
 * grid and are mirrored or turned from Left. All finds the public static PixelCanvas properties by
 * reflection, and KitArt.Draw ships them under their names, so adding or renaming a property here
 * changes what ships without a list to update.
 */
namespace Voidwright.Content;

internal static partial class Icons
{
    /// <summary>
    /// Both sides of this 8 by 8 grid are even, so it centres exactly, with 4 free cells on each
    /// side of the 16-cell canvas.
    /// </summary>
    public static PixelCanvas Close =>
        Icon(
            """
            88....88
            888..888
            .888887.
            ..8877..
            ..8777..
            .877777.
            777..777
            77....77
            """
        );

    /// <summary>
    /// Right, Up and Down are made from this picture, so an edit here changes four arrows. The grid
    /// is 5 cells wide and leaves 11 spare columns, which cannot be split evenly, so the arrow sits
    /// half a cell off the middle and its mirror image half a cell off the other way.
    /// </summary>
    public static PixelCanvas Left =>
        Icon(
            """
            ...88
            ..888
            .887.
            887..
            877..
            .777.
            ..777
            ...77
            """
        );

    /// <summary>
    /// LadderArt also stamps this picture, outline included, on the green shield of
    /// AI_Battle_Victory, so a change of shape shows there too.
    /// </summary>
    public static PixelCanvas Check =>
        Icon(
            """
            .........hh
            ........hgg
            .......hggf
            hh....hggf.
            hgh..hggf..
            fggghggf...
            .fgggggf...
            ..fgggf....
            ...fff.....
            """
        );

    /// <summary>
    /// Both strokes are two cells thick, because on a canvas with an even side only an even stroke
    /// can lie exactly in the middle.
    /// </summary>
    public static PixelCanvas Plus =>
        Icon(
            """
            ...88...
            ...88...
            ...87...
            88888888
            77777777
            ...87...
            ...77...
            ...77...
            """
        );

    /// <summary>
    /// These rows equal the bar of Plus. Two rows on a canvas of 16 leave 7 above and 7 below,
    /// which is where the bar of Plus lands as well, so the two signs line up when one replaces the
    /// other.
    /// </summary>
    public static PixelCanvas Minus =>
        Icon(
            """
            88888888
            77777777
            """
        );

    /// <summary>
    /// At 7 by 7 the grid leaves 9 spare cells each way, so it sits half a cell off the middle,
    /// whereas Pause, at 8 by 8, centres exactly.
    /// </summary>
    public static PixelCanvas Play =>
        Icon(
            """
            88.....
            8888...
            888887.
            8888777
            887777.
            8777...
            77.....
            """
        );

    /// <summary>
    /// The shaft sets this apart from the bare chevron of Left. It has a grid of its own, so it
    /// does not follow a change to Left.
    /// </summary>
    public static PixelCanvas Back =>
        Icon(
            """
            ....8......
            ...88......
            ..888......
            .8888888888
            88888877777
            .7777777777
            ..777......
            ...77......
            ....7......
            """
        );

    public static PixelCanvas Pause =>
        Icon(
            """
            888..888
            887..887
            887..887
            887..887
            887..887
            887..887
            887..887
            777..777
            """
        );

    /// <summary>
    /// Three bars of two rows and two gaps of one row make 8 rows, an even height that centres
    /// exactly. A fourth bar would take 3 more rows and make the height odd.
    /// </summary>
    public static PixelCanvas Menu =>
        Icon(
            """
            8888888888
            7777777777
            ..........
            8888888888
            7777777777
            ..........
            8888888888
            7777777777
            """
        );

    /// <summary>
    /// The first five rows shrink by two cells each, 12, 10, 8, 6 and 4, which keeps the funnel
    /// symmetrical. The last two rows hold 3 and 2 cells to give the spout a slanted end.
    /// </summary>
    public static PixelCanvas Filter =>
        Icon(
            """
            888888888887
            .8777777776.
            ..87777776..
            ...877776...
            ....8776....
            ....8776....
            ....8776....
            ....8776....
            ....876.....
            ....76......
            """
        );

    /// <summary>
    /// The arrows use separate letter groups, b to d for the one pointing up and j to l for the one
    /// pointing down, so they differ in colour as well as direction.
    /// </summary>
    public static PixelCanvas Sort =>
        Icon(
            """
            ..d.....ll..
            .ddc....lk..
            ddccc...lk..
            dcccbb..lk..
            ..dc....lk..
            ..dc....lk..
            ..dc..lllkkj
            ..dc...lkkkj
            ..dc....lkj.
            ..cb.....j..
            """
        );

    /// <summary>
    /// The nearly empty row below the arrowhead is the break in the ring. Filling it would close
    /// the circle and lose the sense of turning.
    /// </summary>
    public static PixelCanvas Refresh =>
        Icon(
            """
            ...88888..8.
            ..8777778.8.
            .877...7788.
            877....8887.
            87....77777.
            87..........
            87........76
            877......776
            .777....776.
            ..77777776..
            ...666666...
            """
        );

    /// <summary>
    /// The disc matches that of Help row for row: 6, 8 and 10 cells, five rows of 12, then 10, 8
    /// and 6. Only the letters and the mark differ, so reshape both together to keep them a pair.
    /// </summary>
    public static PixelCanvas Info =>
        Icon(
            """
            ...llllkk...
            ..lkk88kkk..
            .lkkk88kkkj.
            lkkkkkkkkkkj
            lkkk888kkkkj
            lkkkk88kkkkj
            lkkkk88kkkkj
            kkkkk88kkkkj
            .kkk8888kkj.
            ..kkkkkkjj..
            ...jjjjjj...
            """
        );

    /// <summary>
    /// The row without 8 cells near the bottom separates the hook from its dot; without it the mark
    /// would run into one stroke.
    /// </summary>
    public static PixelCanvas Help =>
        Icon(
            """
            ...ddddcc...
            ..dc8888cc..
            .dc88cc88cb.
            dcc88cc88ccb
            dcccccc88ccb
            dccccc88cccb
            dcccc88ccccb
            cccccccccccb
            .cccc88cccb.
            ..ccc88cbb..
            ...bbbbbb...
            """
        );

    /// <summary>
    /// The sides widen by two cells at every second row, from 1 cell at the tip through 3, 3, 5, 5
    /// and so on to 13, 13 at the base. A row added in between breaks that even slope.
    /// </summary>
    public static PixelCanvas Warning =>
        Icon(
            """
            ......d......
            .....ddc.....
            .....dcc.....
            ....dc0cc....
            ....d000c....
            ...dc000cb...
            ...dc000cb...
            ..dccc0cccb..
            ..dcccccccb..
            .dccc000cccb.
            .dccc000cccb.
            dcccccccccccb
            bbbbbbbbbbbbb
            """
        );

    /// <summary>
    /// The handle counts towards the size of the grid, so it is the whole glass that is centred and
    /// the lens lies up and to the left of the canvas's middle.
    /// </summary>
    public static PixelCanvas Search =>
        Icon(
            """
            ..88887......
            .8jjjjj7.....
            8jlljjjj6....
            8jljjjji6....
            8jjjjjji6....
            7jjjjjii6....
            .7jjiii66....
            ..66666ooo...
            .......opon..
            ........opon.
            .........opon
            ..........nn.
            """
        );

    /// <summary>
    /// The hub is left as empty cells, three to five across, so it is a hole in the gear and not a
    /// painted disc.
    /// </summary>
    public static PixelCanvas Settings =>
        Icon(
            """
            .....887.....
            ..8..877..7..
            .88788777776.
            ..877777776..
            ..877...776..
            8887.....7776
            8777.....8776
            7777.....8766
            ..777...876..
            ..777888776..
            .77677777766.
            ..6..776..6..
            .....666.....
            """
        );

    /// <summary>
    /// The inside of the shackle is empty, while the keyhole is made of 0 cells and so has a colour
    /// of its own.
    /// </summary>
    public static PixelCanvas Lock =>
        Icon(
            """
            ...88877...
            ..87...76..
            ..86...86..
            ..76...76..
            ddddddddccb
            dcccccccccb
            dccc000cccb
            dccc000cccb
            dcccc0ccccb
            ccccc0ccccb
            bbbbbbbbbbb
            """
        );

    /// <summary>
    /// The row with three 5 cells is repeated six times. The ribs at columns 3, 6 and 9, counted
    /// from zero, run straight only while all the copies agree, so change the height by adding or
    /// removing whole copies.
    /// </summary>
    public static PixelCanvas Trash =>
        Icon(
            """
            ....8887....
            888888887777
            666666666666
            .8777777776.
            .8757757756.
            .8757757756.
            .8757757756.
            .8757757756.
            .8757757756.
            .8757757756.
            ..76666666..
            """
        );

    /// <summary>
    /// The pencil shifts one cell to the left with each row, which makes its slope 45 degrees.
    /// Lengthening it therefore takes a new column along with each new row.
    /// </summary>
    public static PixelCanvas Edit =>
        Icon(
            """
            .........tt..
            ........ttss.
            .......87sssr
            ......ddc76r.
            .....ddccb6..
            ....ddccbb...
            ...ddccbb....
            ..ddccbb.....
            .ppccbb......
            .pppbb.......
            .4poo........
            44...........
            """
        );

    /// <summary>
    /// Both sheets are 8 by 9 cells. The front one lies 4 columns to the right and 2 rows down,
    /// which gives the grid its 12 by 11, and its cells replace those of the back sheet because a
    /// grid has one layer.
    /// </summary>
    public static PixelCanvas Copy =>
        Icon(
            """
            88888887....
            87777776....
            8755lllllllk
            8777lkkkkkkj
            8755lkiiiikj
            8777lkkkkkkj
            8755lkiiiikj
            8777lkkkkkkj
            7666lkiiikkj
            ....lkkkkkkj
            ....kjjjjjjj
            """
        );

    /// <summary>
    /// The three lines of writing are 6, 7 and 4 cells long; equal lengths would look like stripes.
    /// </summary>
    public static PixelCanvas Paste =>
        Icon(
            """
            ....7776....
            oop76555onon
            o8888888887n
            o8555555877n
            o8888888877n
            o8555555577n
            o8888888877n
            o8555588877n
            o8888888777n
            o7777777777n
            nnnnnnnnnnnn
            """
        );

    /// <summary>
    /// At 14 cells this is the widest grid among the controls. It leaves one free column on each
    /// side of the canvas, so it cannot grow without touching the edge.
    /// </summary>
    public static PixelCanvas Eye =>
        Icon(
            """
            ....888887....
            ..888kkkk777..
            .888kl00kj777.
            8888k0000j7776
            8887k0000j7766
            .777kj00jj766.
            ..777jjjj666..
            ....666666....
            """
        );

    /// <summary>
    /// The speaker is repeated cell for cell in Muted, and both grids are 13 by 10, so both centre
    /// alike and the speaker stays put when one icon replaces the other. Change the speaker or the
    /// grid's size in both.
    /// </summary>
    public static PixelCanvas Sound =>
        Icon(
            """
            .....8....l..
            ....88.....k.
            ...887..l..k.
            888877...k..k
            877777...k..k
            877776...k..k
            666776...k..j
            ...676..j..j.
            ....66.....j.
            .....6....j..
            """
        );

    /// <summary>The speaker of <see cref="Sound"/>, silenced: a cross where its waves were.</summary>
    public static PixelCanvas Muted =>
        Icon(
            """
            .....8.......
            ....88.......
            ...887.......
            888877.s...s.
            877777..s.s..
            877776...r...
            666776..r.r..
            ...676.r...r.
            ....66.......
            .....6.......
            """
        );

    public static PixelCanvas Music =>
        Icon(
            """
            ....xxxxxxxw
            ....xwwwwwwv
            ....xw....wv
            ....xw....wv
            ....xw....wv
            ....xw....wv
            .xxxww.xxxwv
            xxwwwvxxwwwv
            xwwwvvxwwwvv
            .vvvv..vvvv.
            """
        );

    public static PixelCanvas Share =>
        Icon(
            """
            ........llk.
            .......lkkkj
            ......7lkkkj
            .llk.77.jjj.
            lkkkj7......
            lkkkj6......
            .jjj.66.llk.
            ......6lkkkj
            .......lkkkj
            ........jjj.
            """
        );

    /// <summary>
    /// The right-hand frame is missing in the four middle rows, which is the opening that the arrow
    /// passes through.
    /// </summary>
    public static PixelCanvas Exit =>
        Icon(
            """
            88888887.....
            81111116.....
            81111116..t..
            8111111...ts.
            8111tttttttss
            8111ssssssssr
            8111111...sr.
            81111116..r..
            81111116.....
            76666666.....
            """
        );

    /// <summary>
    /// The head grows by two cells a row, from 2 to 12, and the stem then drops to 6, half that
    /// width, so both share one middle line.
    /// </summary>
    public static PixelCanvas Upgrade =>
        Icon(
            """
            .....hh.....
            ....hhgg....
            ...hhgggg...
            ..hhgggggf..
            .hhgggggggf.
            hgggggggggff
            ...hggggf...
            ...hggggf...
            ...hggggf...
            ...gggggf...
            ...ffffff...
            """
        );

    /// <summary>
    /// The left and right six columns are identical. In the middle row the first wedge fills all
    /// six of its cells, so its tip touches the back of the second. Edit both halves alike.
    /// </summary>
    public static PixelCanvas Rush =>
        Icon(
            """
            d.....d.....
            dd....dd....
            ddc...ddc...
            ddcc..ddcc..
            ddccc.ddccc.
            dcccccdccccc
            dcccb.dcccb.
            cccb..cccb..
            cbb...cbb...
            bb....bb....
            b.....b.....
            """
        );

    /// <summary>
    /// An odd side of 13 gives the grid a true middle cell, row 6 and column 6 counted from zero,
    /// where the small cross and the ring are both centred.
    /// </summary>
    public static PixelCanvas Target =>
        Icon(
            """
            .....ttt.....
            ...tt.t.ss...
            ..t...t...s..
            .t....t....s.
            .t.........s.
            t.....8.....s
            tttt.888.ssss
            t.....8.....r
            .s.........r.
            .s....s....r.
            ..s...s...r..
            ...ss.s.rr...
            .....rrr.....
            """
        );

    /// <summary>
    /// The 1 cells are the hands, which meet at the middle cell of the 13 by 13 grid. The long one
    /// reaches 4 cells up and the short one 3 cells to the right, so the clock shows three.
    /// </summary>
    public static PixelCanvas Clock =>
        Icon(
            """
            ....dddcc....
            ..dd88888cc..
            .d888818887c.
            .d888818887c.
            d88888188877b
            d88888188877b
            d88888111177b
            c88888888877b
            c88888888777b
            .c888887777b.
            .c777777777b.
            ..cc77777bb..
            ....bbbbb....
            """
        );

    /// <summary>
    /// Days are two cells wide on a step of three columns, so the marked day, in s cells at columns
    /// 4 and 5, stays in line with the day above it.
    /// </summary>
    public static PixelCanvas Calendar =>
        Icon(
            """
            ..7......7..
            tt7tttttt7ss
            tssssssssssr
            srrrrrrrrrrr
            888888888887
            855855855887
            888888888887
            8558ss855887
            8888ss888877
            855888855777
            777777777776
            """
        );

    /// <summary>
    /// Mirrors the finished picture of Left, centred and outlined already. The 8 cells stay in the
    /// upper half, so both arrows are shaded alike.
    /// </summary>
    public static PixelCanvas Right => Left.FlippedX();
    /// <summary>
    /// The shading turns with the shape: the 8 cells along the top of Left end up on one side here.
    /// </summary>
    public static PixelCanvas Up => Left.Turned();
    /// <summary>
    /// Reading this draws Left, turns it and then flips it, so it follows any change to either of
    /// the other two. The flip leaves the shading on the same side as in Up.
    /// </summary>
    public static PixelCanvas Down => Up.FlippedY();
}
