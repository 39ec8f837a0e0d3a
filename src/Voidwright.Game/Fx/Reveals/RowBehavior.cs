namespace Voidwright.Game;

/// <summary>One reel of a slot machine: a strip that scrolls upward, slows down and stops on the prize.</summary>
public sealed class RowBehavior : Component
{
    private const int SpinUpSteps = 50;
    private const int LongReel = 10;
    private const float LongReelStep = 12.5f;

    // The waits below are in seconds for a reel of one item; a longer reel divides them.
    private const float SpinUpWait = 0.01f;
    private const float ExtraWaitPerRound = 0.02f;

    private static readonly (float UntilShare, float Wait)[] RunDown =
    [
        (0.25f, 0.02f),
        (0.5f, 0.045f),
        (0.75f, 0.06f),
        (0.9f, 0.09f),
    ];

    /// <summary>The strip, with one child to a slot. Its last slot repeats its first, which hides the jump back.</summary>
    [Wired]
    public SceneObject row = null!;

    /// <summary>A multiple of both steps, 10 and 12.5, lets the reel run evenly.</summary>
    public float slotHeight = 50;
    public int numberOfItemInRow;
    public float deltaYPerFrame = 10;

    /// <summary>The slot to stop on.</summary>
    public int forceItemIndex;

    /// <summary>How many more times the prize comes round before the reel stops on it.</summary>
    public int slowRound = 2;
    public Action? endAction;

    private float maxHeightForRePosition;

    private float Height
    {
        get => row.Transform.LocalPosition.Y;
        set => row.Transform.LocalPosition = new(0, value, 0);
    }

    public void Open()
    {
        numberOfItemInRow = row.Transform.ChildCount;
        Height = 0;
        maxHeightForRePosition = slotHeight * (numberOfItemInRow - 1);
        slowRound += Math.Clamp(slowRound - numberOfItemInRow, 0, 3);
        if (numberOfItemInRow >= LongReel)
            deltaYPerFrame = LongReelStep;
        if (forceItemIndex <= 0 || forceItemIndex >= numberOfItemInRow)
            forceItemIndex = numberOfItemInRow - 1;
        StopAllRoutines();
        RunRoutine(Rotate());
    }

    private IEnumerator Rotate()
    {
        // A single slot has nowhere to scroll to.
        if (numberOfItemInRow > 1)
        {
            for (var step = 0; step < SpinUpSteps; step++)
            {
                Advance();
                yield return Yielders.Get(SpinUpWait / numberOfItemInRow);
            }
            yield return SlowDown();
        }
        endAction?.Invoke();
    }

    private IEnumerator SlowDown()
    {
        var stepsPerSlot = Math.Max(1, (int)(slotHeight / (int)deltaYPerFrame));
        var total = stepsPerSlot * (1 + Rng.Range(60, 120) / stepsPerSlot);
        var (wait, onPrize) = (0f, false);
        for (var steps = 0; slowRound > 0 || !onPrize; steps++)
        {
            onPrize = Advance();
            if (Array.Find(RunDown, stage => steps < (int)(stage.UntilShare * total)) is { Wait: > 0 } present)
                wait = present.Wait;
            if (onPrize)
                (slowRound, wait) = (slowRound - 1, wait + ExtraWaitPerRound);
            yield return Yielders.Get(wait / numberOfItemInRow);
        }
    }

    /// <summary>Moves the strip one step, cut short where it would skip the prize. True when it stands on the prize.</summary>
    private bool Advance()
    {
        var from = Height >= maxHeightForRePosition ? 0 : Height;
        var prize = forceItemIndex * slotHeight;
        var arrives = from < prize && from + deltaYPerFrame >= prize;
        Height = arrives ? prize : from + deltaYPerFrame;
        return arrives;
    }
}
