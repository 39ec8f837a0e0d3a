namespace Voidwright.Game;

/// <summary>The base of recycled rows that have their layout rebuilt a few frames after their content changed.</summary>
public class DDSuperView : RecyclingCell
{
    private const int SettleFrames = 3;

    public LayoutGroup? layoutGroup;
    public LayoutElement? layoutElement;

    private int _resetAnimationFrame = -1;

    // For a list that animates its rows.
    public Ease tween { get; set; }
    public Action<int, bool>? startTween { get; set; }
    public Action<float, float>? updateTween { get; set; }
    public Action<int>? endTween { get; set; }

    /// <summary>A row calls this after filling its content.</summary>
    public virtual void UpdateUI() => _resetAnimationFrame = Time.FrameCount + SettleFrames;

    public override void RefreshCellView()
    {
        base.RefreshCellView();
        if (Time.FrameCount == _resetAnimationFrame && layoutGroup.Exists())
            Layout.MarkDirty(layoutGroup.Transform);
    }
}
