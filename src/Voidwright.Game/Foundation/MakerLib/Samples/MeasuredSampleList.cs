/*
 * Serves as its own data source for a recycling list and turns on dynamicHeight in BuildView, so
 * no row height is given here.
 */
using Voidwright.Game;
using static Voidwright.Game.Kit;

namespace QuillEngine;

/// <summary>Shows how to make a recycling list whose rows measure themselves.</summary>
public sealed class MeasuredSampleList : RecyclingScrollPanelController<string>, IScrollPanelDataSource<string>
{
    private const string Sentence = " The beacon was dark when we came, and we left it burning.";

    /// <summary>
    /// The remainder runs from 0 to 8, so a row has one to nine sentences: entry 1 gets 6, entry 2
    /// gets 2 and entry 9 gets 1.
    /// </summary>
    private readonly List<string> rows =
    [
        .. Enumerable
            .Range(1, 77)
            .Select(number => $"Entry {number}.{string.Concat(Enumerable.Repeat(Sentence, 1 + number * 5 % 9))}"),
    ];

    public List<string> GetData(BaseScrollPanelController<string> panel) => rows;

    protected override void OnStarted()
    {
        base.OnStarted();
        ReloadData();
    }

    [Template("Samples/MeasuredList")]
    private void BuildView()
    {
        (dataSource, cellTemplate, dynamicHeight) = (this, Templates.Of<SampleCell>(), true);
        Root(this).Column(RecycledList().As(out recyclingScroller));
    }
}
