/*
 * Draws one day tab of the first charge page, with a lit plate and a star for the chosen day.
 * Build wires the parts, the day and the page, and a tap goes to the page's OnClickDayButton.
 * Unlike a tab that locks, this one can be tapped on any day.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The button of one of the first charge's three days.</summary>
public sealed class NoviceTripleRechargeButton1 : NoviceDayButton<NovicePanelTripleRecharge>
{
    [Wired]
    public TextLabel buttonText = null!;

    [Wired]
    public SceneObject selectedImhg = null!;

    [Wired]
    public SceneObject decorationImg = null!;

    /// <summary>
    /// Each button compares the chosen day with its own, so the call has to reach all of the page's
    /// buttons: with 2, day 2 lights up and the others go dark through ResetState.
    /// </summary>
    public override void Selected(int i)
    {
        if (i == dayIndex)
        {
            selectedImhg.SetActive(true);
            decorationImg.SetActive(true);
        }
        else
            ResetState();
    }

    public override void ResetState()
    {
        selectedImhg.SetActive(false);
        decorationImg.SetActive(false);
    }

    public static View Build(NovicePanelTripleRecharge page, int day)
    {
        // The same text is the caption and the name of the view; day 2 gives "第2天".
        var text = string.Format(CultureInfo.InvariantCulture, "第{0}天", day);
        return Box(
                Box().Skin("TabActive").Fill().Hidden().As(out SceneObject selected),
                Label(text, TextStyle.Strong).Centered().Fill().ClickThrough().As(out TextLabel caption),
                Icon(Glyph.Star)
                    .Size(10)
                    .At(TextAlignment.TopRight, -2, -2)
                    .ClickThrough()
                    .Hidden()
                    .As(out SceneObject decoration)
            )
            .Named(text)
            .OnClick(() => page.OnClickDayButton(day))
            .Add(
                new NoviceTripleRechargeButton1
                {
                    buttonText = caption,
                    selectedImhg = selected,
                    decorationImg = decoration,
                    dayIndex = day,
                    parentClass = page,
                }
            )
            .Height(26)
            .Grow();
    }
}
