/*
 * Builds the help window with three pages of short topic cards, one each for rooms, crew and
 * leagues. BuildView lays the pages in a single window and hands each to a wired field. Page
 * arranges its cards in pairs and starts hidden, and Topic makes one card. Nothing here decides
 * which page is seen: DisplayHelp does that later by switching the three fields on or off.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class HelpMenuPanel
{
    /// <summary>
    /// The order of the pages has no meaning, since each is known by the field that it fills and
    /// not by its position. A further page would need its own field, a value in HelpMenuType and a
    /// line in DisplayHelp, or it would stay hidden. The crew page's texts say "they" without
    /// naming the crew, so those cards make sense only when read under the crew menu.
    /// </summary>
    [Template("MenuTemplates/HelpMenuPanel")]
    private void BuildView() =>
        MenuWindow(
            this,
            "Help",
            new(380, 0),
            Page(
                    Topic(
                        Glyph.Power,
                        Tone.Amber,
                        "Power",
                        "Reactors make power and other rooms share it. The more a room has, the faster it works."
                    ),
                    Topic(
                        Glyph.Upgrade,
                        Tone.Green,
                        "Upgrades",
                        "An upgrade costs resources and takes time. A larger hull unlocks higher levels."
                    ),
                    Topic(
                        Glyph.Crew,
                        Tone.Teal,
                        "Crew on duty",
                        "Crew standing in a room speed it up with the skill that the room calls for."
                    ),
                    Topic(
                        Glyph.Repair,
                        Tone.Red,
                        "Damage",
                        "A damaged room holds less power. Hits on a wrecked room go through to the hull."
                    ),
                    Topic(
                        Glyph.Shield,
                        Tone.Steel,
                        "Armour",
                        "Armour beside a room softens the blows that land on it."
                    ),
                    Topic(
                        Glyph.Chip,
                        Tone.Violet,
                        "AI commands",
                        "In battle a room follows the first command whose condition holds."
                    )
                )
                .As(out roomMenuHelpPanel),
            Page(
                    Topic(
                        Glyph.Heart,
                        Tone.Red,
                        "HP and Attack",
                        "How much harm they can take, and how hard they hit in a fight."
                    ),
                    Topic(
                        Glyph.Repair,
                        Tone.Steel,
                        "RPR",
                        "How quickly they mend the damaged room that they stand in."
                    ),
                    Topic(
                        Glyph.Star,
                        Tone.Amber,
                        "ABL",
                        "The strength of the special ability that they can use in battle."
                    ),
                    Topic(
                        Glyph.Room,
                        Tone.Teal,
                        "Pilot, Science, Engine, Weapon",
                        "Skills that speed up the room in which they are on duty."
                    ),
                    Topic(
                        Glyph.Training,
                        Tone.Green,
                        "Levels and training",
                        "Experience raises their level. Training and gear add to their stats."
                    ),
                    Topic(
                        Glyph.Chip,
                        Tone.Violet,
                        "AI commands",
                        "In battle they follow the first command whose condition holds."
                    )
                )
                .As(out characterMenuHelpPanel),
            Page(
                    Topic(
                        Glyph.Trophy,
                        Tone.Amber,
                        "Trophies",
                        "Beat another captain to win trophies. A defeat costs you some."
                    ),
                    Topic(
                        Glyph.Medal,
                        Tone.Teal,
                        "Leagues",
                        "Every captain starts unranked. Your trophies decide your league: win enough and you move up at once."
                    ),
                    Topic(
                        Glyph.Mineral,
                        Tone.Violet,
                        "League bonus",
                        "Victories earn extra minerals and gas, and a higher league pays more."
                    ),
                    Topic(
                        Glyph.Fleet,
                        Tone.Green,
                        "Tournaments",
                        "Fleets meet in divisions and are ranked by the stars that their captains win."
                    )
                )
                .As(out leagueMenuHelpPanel)
        );

    /// <summary>
    /// Chunk cuts the topics into pairs in the order given, and each pair becomes one row. The six
    /// room topics make three rows and the four league topics make two; an odd count would leave a
    /// single card in the last row. Neighbours in the argument list therefore sit side by side. The
    /// page begins hidden because the window is shown before DisplayHelp picks a page, and all
    /// three would otherwise be visible together until then.
    /// </summary>
    private static View Page(params View[] topics) =>
        Column(topics.Chunk(2).Select(pair => Panes(pair).Gap(Theme.Gap))).Hidden();

    /// <summary>
    /// Puts the icon, coloured by the tone, on the left, with the heading above its small text on
    /// the right. The inner Grow is for the text column, so that it takes the width that the icon's
    /// slot leaves. The outer Grow is for the card itself, so that it fills its share of the row.
    /// </summary>
    private static View Topic(Glyph glyph, Tone tone, string name, string text) =>
        Row(
                Slot(38, tone, glyph.Sprite()),
                Column(Label(name, TextStyle.Heading), Paragraph(text, TextStyle.Small)).Gap(1).Grow()
            )
            .Card()
            .Pad(6)
            .Gap(6)
            .Grow();
}
