namespace Voidwright.Game;

/// <summary>One look that an item can have: its own, or a skin's.</summary>
public sealed class ItemSkinSelection : SkinSelectionBase
{
    [Wired]
    internal Image preview = null!;

    /// <param name="skinKey">A skin set. One that has nothing for the item stands for the item's own look.</param>
    public void InitializeSkinSelection(ItemDesign itemDesign, int skinKey, Action clickAction)
    {
        var found = UserManager.Instance.GetSkinBySkinSetIdAndSpriteId(
            skinKey,
            itemDesign.ImageSpriteId,
            referenceId: 0,
            raceId: 0
        );
        preview.SetImageSprite(found is null ? itemDesign.ImageSprite : found.Sprite, nativeSize: true);
        Describe(found, itemDesign.ItemDesignName, clickAction);
    }

    [Template]
    private void BuildView()
    {
        BuildCell();
        Kit.Figure().At(TextAlignment.Center).NativeSize().As(out preview).Under(selectionContainer);
    }
}
