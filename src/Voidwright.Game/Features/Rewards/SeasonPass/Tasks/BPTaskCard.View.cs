/*
 * Lays out a task card and fills the fields that the card's other half draws into. Build makes the
 * card, attaches it to the list cell and calls Body, which creates the pictures and labels and
 * hands them to the fields through out arguments. The built card has no task yet and stays blank
 * until SetTask gives it one.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BPTaskCard
{
    public const float Height = 46;

    /// <summary>Builds a card into a list cell, whose click opens the card's details.</summary>
    public static BPTaskCard Build(SceneObject cell)
    {
        var card = new BPTaskCard();
        Root(cell).Add(card).Skin("CardSteel").Row(card.Body()).Pad(4, 3).Gap(6);
        // The frame is the cell's own Image, not one made in Body. UpdateTask swaps its sprite
        // between the two kept below.
        card.taskFrame = cell.RequireComponent<Image>();
        (card.taskFrameDefaultSprite, card.taskFrameDisabledSprite) = (Theme.Frame("CardSteel"), Theme.Frame("Well"));
        return card;
    }

    /// <summary>
    /// The collection expression is evaluated during the call, so the fields are set when Body
    /// returns; with yield they would stay unset until someone enumerated the views.
    /// </summary>
    private IEnumerable<View> Body() =>
        [
            Slot(36, Tone.Violet).ContentAs(out taskIcon),
            Column(
                    Label("", TextStyle.Strong).As(out taskTitle),
                    Box(
                            Bar(Tone.Teal, 10).ContentAs(out taskProgressBar),
                            Label("", TextStyle.Small with { Bold = true, Color = Theme.Text })
                                .Centered()
                                .Outlined()
                                .As(out taskProgressBarText)
                        )
                        .Height(10)
                        .As(out taskProgressBarFrame),
                    Label("", TextStyle.Small).Tint(Tone.Amber).Height(10).Hidden().As(out timerText)
                )
                .Gap(2)
                .Grow(),
            Box(
                    Column(Icon().As(out taskRewardIcon), Label("", TextStyle.Small).Centered().As(out taskRewardText))
                        .Gap(0)
                        .Centered()
                        .As(out taskRewardPanel),
                    Figure(Glyph.Check.Sprite())
                        .Tint(Tone.Green)
                        .Size(20)
                        .At(TextAlignment.Center)
                        .Hidden()
                        .As(out taskCompletedIcon)
                )
                .Width(32),
        ];
}
