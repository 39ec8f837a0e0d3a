/*
 * Copies the grid's height to this object whenever the grid reports a finished layout: a grid of
 * 300 with insets 10 and 20 gives 330.
 */
namespace Voidwright.Game;

/// <summary>Keeps its object as tall as a store grid within it, plus two insets.</summary>
public sealed class DynamicStoreLayoutParant : Component
{
    [Wired]
    public DynamicStoreLayoutGroup childDynamicStoreLayoutGroup = null!;

    /// <summary>
    /// A new inset shows only at the next grid layout or UpdateSize call.
    /// </summary>
    public int topInset { get; set; }
    public int bottomInset { get; set; }

    public void UpdateSize() =>
        Transform.SizeDelta = Transform.SizeDelta with
        {
            Y = childDynamicStoreLayoutGroup.Transform.SizeDelta.Y + topInset + bottomInset,
        };

    protected override void OnCreated() => childDynamicStoreLayoutGroup.layoutRecalculatedDelegate += UpdateSize;

    protected override void OnDestroyed() => childDynamicStoreLayoutGroup.layoutRecalculatedDelegate -= UpdateSize;
}
