/*
 * Draws one day's tab on the novice task page, showing whether that day is open yet and whether it
 * is the chosen one. Build makes the view and hands the component its parts, its day and its page,
 * and a tap is passed to the page's OnClickDayButton. Selected takes the chosen day and redraws
 * the lock as well as the plate, while ResetState changes the plate alone.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The button of one day of the novice tasks, locked until that day of the week.</summary>
public sealed class NoviceTaskButton1 : NoviceDayButton<NovicePanelTask>
{
    private static readonly Color Dimmed = Color.White.WithAlpha(0.8f);

    [Wired]
    public TextLabel buttonText1 = null!;

    [Wired]
    public SceneObject selectedImgObj = null!;

    [Wired]
    public SceneObject unselectedObj = null!;

    [Wired]
    public SceneObject lockImgObj = null!;

    [Wired]
    public Button button = null!;

    public override void Selected(int i)
    {
        // A day opens once NoviceDay() reaches it: at 3, day 3 is open and day 4 is locked. A
        // button without a page counts as locked.
        var locked = parentClass is null || parentClass.NoviceDay() < dayIndex;
        buttonText1.Color = locked ? Dimmed : Color.White;
        lockImgObj.SetActive(locked);
        button.Interactable = !locked;
        // The plate depends only on the chosen day, so a locked day passed as i still shows as
        // selected.
        if (i == dayIndex)
        {
            unselectedObj.SetActive(false);
            selectedImgObj.SetActive(true);
        }
        else
            ResetState();
    }

    public override void ResetState()
    {
        selectedImgObj.SetActive(false);
        unselectedObj.SetActive(true);
    }

    /// <summary>The day's button, told its page and its day.</summary>
    public static View Build(NovicePanelTask page, int day)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "Day {0}", day);
        return Box(
                Box().Card().Fill().As(out SceneObject unselected),
                Box().Skin("TabActive").Fill().Hidden().As(out SceneObject selected),
                Label(text, TextStyle.Small).Centered().Fill().ClickThrough().As(out TextLabel caption),
                Icon(Glyph.Lock)
                    .Size(10)
                    .At(TextAlignment.TopRight, -1, -1)
                    .ClickThrough()
                    .Hidden()
                    .As(out SceneObject locked)
            )
            .Named(text)
            .OnClick(() => page.OnClickDayButton(day))
            .Add(
                new NoviceTaskButton1
                {
                    buttonText1 = caption,
                    selectedImgObj = selected,
                    unselectedObj = unselected,
                    lockImgObj = locked,
                    dayIndex = day,
                    parentClass = page,
                }
            )
            .Set<NoviceTaskButton1>(cell => cell.button = cell.SceneObject.GetComponent<Button>()!)
            .Height(22)
            .Grow();
    }
}
