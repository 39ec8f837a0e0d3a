/*
 * Works in two passes: RefreshUniFont turns on best fit for the labels active in the hierarchy,
 * and a routine then reads the sizes the layout chose and gives all of them the smallest.
 */
namespace Voidwright.Game;

/// <summary>Gives a set of labels one font size: the largest at which all of them fit.</summary>
public sealed class VWRUniFont : Component
{
    private const float LayoutSettleSeconds = 0.1f;

    public readonly List<TextLabel> uniTextList = [];
    public int uniMinFontSize = 6;
    public int uniMaxFontSize = 10;

    private List<TextLabel> ShownTexts => uniTextList.FindAll(text => text.SceneObject.IsActiveInHierarchy);

    public void RefreshUniFont()
    {
        if (!IsActiveAndEnabled)
            return;

        foreach (var text in ShownTexts)
        {
            text.FontSize = uniMaxFontSize;
            // Needed on each refresh, as the routine turns best fit off again.
            if (!text.BestFit)
                (text.MinFontSize, text.MaxFontSize, text.BestFit) = (uniMinFontSize, uniMaxFontSize, true);
        }
        // OnEnabled and OnStarted both refresh, so a wait already running is replaced.
        StopAllRoutines();
        RunRoutine(StarMakingUniFontSize());
    }

    protected override void OnEnabled() => RefreshUniFont();

    protected override void OnStarted() => RefreshUniFont();

    private IEnumerator StarMakingUniFontSize()
    {
        yield return Yielders.Get(LayoutSettleSeconds);
        var texts = ShownTexts;
        // Used sizes of 10, 8 and 7 give 7.
        var smallest = texts.Select(text => (int)text.UsedFontSize).DefaultIfEmpty().Min();
        foreach (var text in texts)
            (text.BestFit, text.FontSize) = (false, smallest);
    }
}
