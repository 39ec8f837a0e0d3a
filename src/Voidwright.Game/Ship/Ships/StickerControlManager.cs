/*
 * Keeps the stickers' control frames in order by sibling index and derives the depth of their
 * parts from it, so UpdateStickersIndex has to follow a change of order, as it does in
 * SendToFront.
 */
namespace Voidwright.Game;

/// <summary>The parent of the stickers' control frames, which keeps the one last touched nearest to the viewer.</summary>
public sealed class StickerControlManager : TempSingleton<StickerControlManager>
{
    public void SendToFront(StickerEntity sticker, List<StickerEntity> stickers)
    {
        sticker.controlPanel.OrNull()?.Transform.SiblingIndex = int.MaxValue;
        sticker.Transform.SiblingIndex = int.MaxValue;
        // Moving the sticker to the end keeps the list in step with the sibling order.
        stickers.Remove(sticker);
        stickers.Add(sticker);
        UpdateStickersIndex();
    }

    public void UpdateStickersIndex()
    {
        foreach (var (index, child) in Transform.Children.Index())
        {
            if (child.SceneObject.GetComponent<StickerControlPanel>() is not { } panel)
                continue;

            // A lower z is nearer: index 3 puts the icon at -2 and the panel at -3. Children
            // without a panel still use up an index.
            panel.dragIcon.Transform.LocalPosition = new(0, 0, 1 - index);
            panel.controlPanel.Transform.LocalPosition = new(0, 0, -index);
        }
    }
}
