/*
 * Draws the crew's tools and the icons for stats, gaits and abilities. Signs are strings whose
 * rows are parted by bars; Outlined turns them into rimmed pictures, which Draw sets beside a
 * small arrow for stats, centres in a common size for gaits, or lays on a coloured Plate for
 * abilities. The tables Stats, Gaits and Abilities drive those three loops, so a new icon needs
 * only a new row.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The crew's tools, and the signs of their stats and special abilities.</summary>
internal sealed class CrewSignArt : IArtSource
{
    /// <summary>
    /// Capitals in these signs take their ink from the ramp given to Outlined; the other characters
    /// keep their own colours whatever the ramp.
    /// </summary>
    private const string Heart = ".DD.CC.|DDDCCCB|DDCCCCB|.CCCCB.|..CCB..|...B...";
    private const string Sword = ".....88|....887|...887.|c.887..|.c87...|.nc....|n..c...";
    private const string Flask = "..777..|...7...|..7.7..|..7.7..|.7lkk7.|7lkkkj7|.77777.";
    private const string Spanner = "....88.|...88..|...87.7|..87777|.876.6.|876....|76.....";
    private const string Bolt = "...DDC.|..DDC..|.DDC...|DDDDCCB|...CCB.|..CCB..|..CB...";
    private const string Sights = "...t...|..sts..|.s...s.|tt.8.tt|.s...s.|..sts..|...t...";
    private const string Wings = "...8...|..887..|..8k7..|..877..|.88776.|8887766|8.cdc.6";
    private const string Cog = ".D.D.C.|DDDDCCC|.DC.CB.|DD...BB|.CC.BB.|CCCBBBB|.C.B.B.";
    private const string Sparkle = "...D...|...D...|..DDC..|DDD8CCB|..CCB..|...B...|...B...";
    private const string Boot = "DDDC...|DDCC...|DDCC...|DDCCC..|DCCCCCC|CCCCCCB|BB.BBBB";
    private const string Query = ".DDDC.|DC..CB|....CB|..CCB.|..CB..|......|..CB..";
    private const string Flame = "...t...|..ts...|..tss.s|s.scsss|sscdcsr|scd8dcr|.scdcr.";

    /// <summary>
    /// The first item ends the sprite's name, after TrainPoint_. The ramp shows only in signs with
    /// capitals, so it makes no difference to Sword, Flask, Spanner, Sights or Wings.
    /// </summary>
    private static readonly (string Stat, string Sign, Ramp Ramp)[] Stats =
    [
        ("HP", Heart, Red),
        ("ATK", Sword, Steel),
        ("SCI", Flask, Teal),
        ("RPR", Spanner, Steel),
        ("STA", Bolt, Amber),
        ("WPN", Sights, Red),
        ("PLT", Wings, Steel),
        ("ENG", Cog, Amber),
        ("ABL", Sparkle, Violet),
        ("Unknown", Query, Steel),
    ];

    private static readonly (string Key, string Sign, Ramp Ramp)[] Gaits =
    [
        ("WalkSpeed_Icon", Boot, Green),
        ("RunSpeed_Icon", "D...D...|DD..DD..|.DD..DD.|..DC..DC|.CC..CC.|CC..CC..|C...C...", Green),
    ];

    /// <summary>Each sign is shown on a plate of that ramp.</summary>
    private static readonly (string Ability, string Sign, Ramp Plate)[] Abilities =
    [
        ("FirstAid", "..888..|..887..|8888877|8887777|7777777|..877..|..777..", Green),
        ("MendingWave", ".h..8..h.|h...8...h|h.88888.h|h...8...h|.h..8..h.", Green),
        ("CaptainCommand", "d...d...|dd..dd..|.dd..dd.|..dc..dc|.cc..cc.|cc..cc..|c...c...", Teal),
        ("CriticalHack", ".l.l.l.|lllllll|.l...l.|ll.8.ll|.l...l.|lllllll|.l.l.l.", Violet),
        ("UrgentRepair", Spanner, Amber),
        ("Disassemble", "8888776.|8877766.|7776666.|...o....|...o..d.|.d.n.d..|...n....", Red),
        ("PoisonGas", "..hhg...|.hhhggg.|hh0hg0gf|hgggggff|.gg00ff.|........|.g..g..f", Violet),
        ("AimmingWeakness", "...8...|..787..|.7...7.|88.d.88|.7...7.|..787..|...8...", Red),
        ("SetFireLighter", "..d..|.dc..|.dsc.|..7..|88776|87766|87766|77666", Red),
        ("ice", "...8...|.l.8.l.|..l8l..|8888888|..l8l..|.l.8.l.|...8...", Teal),
        ("fire", Flame, Amber),
        ("Invulnerability", "..888..|.88887.|8808076|8888776|8887776|8877766|8.7.7.6", Violet),
        ("ProtectRoom", "8888777|8lllkk7|8lllkk7|8lllkk7|.8llk7.|..8l7..|...7...", Teal),
        ("Bloodlust", "t..t..t|t..t..t|8..8..8|8..8..8|.8..8..8|.7..7..7|..7..7..7", Red),
    ];

    public void Draw(Sheet sheet)
    {
        sheet.Sprite("laserGun", Outlined(".88777776.|87ksk7766l|.665555...|.54.4.....|.54......."));
        sheet.Sprite(
            "powerDrill",
            Outlined("dddddc......|dc0c0cb77676|cccccbb656..|.54.4.......|.54.........|ccbb........")
        );
        sheet.Sprite(
            "extinguisher",
            Outlined(".7766....7|..6.555576|.tss.....6|ttssr.....|t888r.....|t877r.....|tsssr.....|.srr......")
        );

        // The seven-pixel sign is nine wide with its rim and fills columns 5 to 13. The green
        // arrow is five wide with its rim and fills columns 0 to 4, so the two meet without
        // overlapping.
        foreach (var (stat, sign, ramp) in Stats)
            sheet.Sprite(
                $"TrainPoint_{stat}",
                new PixelCanvas(14, 9).Stamp(Outlined(sign, ramp), 5).Stamp(Outlined(".h.|hhg|.g."), 0, 2)
            );
        // The boot is seven columns wide and the running sign eight; centring gives both icons the
        // same 11 by 11 frame.
        foreach (var (key, sign, ramp) in Gaits)
            sheet.Sprite(key, Outlined(sign, ramp).Centred(11, 11));
        // No main ramp is passed here, so an ability's sign has to do without capitals. The rim is
        // the darkest shade of the plate itself, which sets the sign off more softly than the
        // near-black used elsewhere. Ability names go into the sprite names exactly as spelt,
        // small letters included.
        foreach (var (ability, sign, plate) in Abilities)
            sheet.Sprite($"Skill_Icon_{ability}", Plate(plate).StampCentred(Outlined(sign, rim: plate[0])));
    }

    private static PixelCanvas Outlined(string rows, Ramp? main = null, Ink? rim = null)
    {
        // Short rows are filled out on the right with clear pixels. Bloodlust relies on it: its
        // rows are seven, eight and nine characters long, and all become nine.
        var lines = rows.Split('|');
        var width = lines.Max(line => line.Length);
        return PixelCanvas
            .Grid(string.Join('\n', lines.Select(line => line.PadRight(width, '.'))), main)
            .Padded()
            .Outline(rim ?? Void[0]);
    }

    /// <summary>
    /// The plate is 13 pixels across on a canvas of 15, which leaves a pixel all round for the
    /// outline.
    /// </summary>
    private static PixelCanvas Plate(Ramp ramp) =>
        new PixelCanvas(15, 15).RoundRect(1, 1, 13, 13, 3, ramp[1]).Bevel().Outline(Void[0]);
}
