/*
 * Holds head drawings as text grids, one character to a pixel, which CrewArt.Cast passes to its
 * Creature helper with an outfit and two ramps. Each grid is twelve rows tall, matching the twelve
 * rows CrewArt.Standing leaves above the body, so a change must keep that height. Rows may stop
 * early on the right, but the leading dots set where a row begins. Unlike people, these heads are
 * used alone, with no separate face or hairdo grid.
 */
namespace Voidwright.Content;

/// <summary>The heads of those who are not shaped like people. "#" is an eye.</summary>
internal static class Creatures
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from each row, so moving those
    /// quotes alone would shift the drawing or fail to compile. The four "#" form one two-by-two
    /// eye.
    /// </summary>
    public const string Tinker = """
        .....s
        .....6
        ...777776.66
        ...7876666665
        ...7766111165
        ..5766188l115
        ..576618##l15
        ..47661l##k15
        ...766611115
        ...7n66666665
        ...7nn4646465
        ....55555554
        """;

    /// <summary>
    /// Drawn for "biscuit". The lone dot keeps an empty top row; without it the grid would be
    /// eleven rows tall and sit a row too high.
    /// </summary>
    public const string Beagle = """
        .
        ....ddc.ddc
        ...ndlkndlk
        ..mmcbbocbb
        .mmmnoo8ooo
        .mmmnoo88oo
        .mmmno#88#o
        .mmmno#88#8800
        .mmmnoo8888800
        .mmm.o8888887
        ..m..7888ts7
        ......777ts
        """;

    /// <summary>
    /// Drawn for "mittens".
    /// </summary>
    public const string Cat = """
        ...6.......6
        ...6t6....t5
        ...6tt66666t5
        ...6665656665
        ...1166666665
        ...6611166665
        ...666111gg65
        ...666111g#65
        .7766666t66677
        ...5668888865
        ...5568585885
        ....55888885
        """;

    /// <summary>
    /// Drawn for "waddles", whose boots Cast recolours amber.
    /// </summary>
    public const string Penguin = """
        ....88888887
        ..888888887777
        ..88888ddc7777
        ...ccccccccbb
        ...22222222222
        ...2338888111
        ...2388#88#8
        ...2388#88#8
        ...23888ddddcc
        ...238888ccbb
        ...2288888887
        ....2888887
        """;

    /// <summary>
    /// Drawn for "patch". It has no "#": the face is made of "h" and "1" cells.
    /// </summary>
    public const string Medic = """
        .......g
        ......ggg
        ....888g8887
        ...8888888877
        ..88111111177
        ..8811111117
        .g881hh11hh17
        .f881hh11hh17
        ..8811hhhh117
        ..87711111776
        ...7777777766
        .....55555
        """;

    /// <summary>
    /// Drawn for "slag", also without "#".
    /// </summary>
    public const string Magma = """
        ......d...c
        ....c.dc.cs
        ...2scddcss2
        ..2332ccs2332
        ..33332s23332
        ..3s333233332
        ..2sc3dd33dd2
        ..22s3dc33dc2
        ..3323333333s2
        ..333scddcs32
        ..2333sccs322
        ...222222222
        """;

    /// <summary>
    /// Drawn for "bruin".
    /// </summary>
    public const string Bear = """
        ..nn......nn
        .noon....non
        .nonnnnnnnnm
        ..nnnnnnnnnnm
        ..nnnnmmnnmmm
        ..nnnnn#nn#nm
        ..nnnnn#nn#nm
        ..nnnnnooo000
        ..mnnnopppp00
        ..mnnnoppppo
        ...mnnom8m8o
        ....mmmoooo
        """;

    /// <summary>
    /// Drawn for "tinsel".
    /// </summary>
    public const string Toy = """
        ..88
        ..87tsssss
        ....tsssssr
        ...8888888877
        ...llkkkkkkkj
        ...lkddkkddkj
        ..dlkd#kkd#kj
        ..clkkkkkkkkjs
        ...lkkkkkkkkj
        ...lk8080808j
        ...kkkkkkkkjj
        ....jjjjjjj
        """;

    /// <summary>
    /// Drawn for "ghost", with an empty top row and no "#".
    /// </summary>
    public const string Shadow = """
        .
        .....333322
        ....34332222
        ...3433222221
        ...3332222221
        ...3322222221
        ...332kkll8ll
        ...3222222221
        ...3222222221
        ...2222222211
        ....22222211
        .....111111
        """;

    /// <summary>
    /// Drawn for "comet"; the "#" cells line up in columns 7 and 10, counted from zero.
    /// </summary>
    public const string Fox = """
        ...8......8
        ...8t8...8t
        ..88tc888ct7
        ..8888888887
        ..88888d8887
        ..8888888887
        .88888c#8c#7
        ..88888#88#887
        .8888888888880
        ..7788888887
        ...7778t877
        .....7777
        """;

    /// <summary>
    /// An empty top row holds the height at twelve here too.
    /// </summary>
    public const string Mender = """
        .
        .......t
        .......5
        ..dddddddddcc
        ..dccccccccbb
        ..dc1111111cb
        ..dc1ll1ll1cb
        ..dc1lk1lk1cb
        ..dc1111111cb
        ..dccccccccbb
        ..c1c1c1c1c1b
        ..bbbbbbbbbbb
        """;

    /// <summary>
    /// Like Mender, it has no "#" and starts with an empty row.
    /// </summary>
    public const string Sentry = """
        .
        ...77
        ...7877
        ...786677
        ...78666677
        ...7666666677
        ...76600000006
        ...7660rstts066
        ...7660rs8ts055
        ...7665000005
        ...755555554
        ....444444
        """;
}
