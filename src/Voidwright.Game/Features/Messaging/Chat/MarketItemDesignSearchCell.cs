/*
 * Fills one row of the item search and lets the player inspect or pick the design it shows. Show
 * stores the design in VwItemDesign, marks the matched part of its name and starts a download when
 * the icon's file is missing. The two press handlers and the download callback read VwItemDesign
 * later, so they act on the latest design shown, and before the first Show a press only plays its
 * sound.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>An item design found by the market's name search, with the button that filters the market by it.</summary>
public sealed class MarketItemDesignSearchCell : Component
{
    [Wired]
    private Image itemDesignIcon = null!;

    [Wired]
    private TextLabel itemDesignNameText = null!;

    [Wired]
    private Button selectButton = null!;

    [Wired]
    private TextLabel selectButtonText = null!;

    public Action<ItemDesign>? itemDesignSearchCellSelected;

    /// <summary>
    /// The handler of the last download this cell started, kept so that a newer download or the
    /// cell's destruction can invalidate it.
    /// </summary>
    private DownloadAssetsCompletionHandler? _assetDownloadCompletionHandler;

    public ItemDesign? VwItemDesign { get; private set; }

    public void Show(ItemDesign design, string query)
    {
        VwItemDesign = design;
        selectButtonText.Text = "Select".Translate();
        itemDesignIcon.SetImageSprite(design.ImageSprite);
        itemDesignIcon.KeepsAspect = true;
        DownloadIcon(design);
        var name = design.ItemDesignName;
        // Both sides are lowered, so case is ignored, and the index found also fits the original
        // name: "gun" in "Laser Gun" gives 6, and "Gun" is the part coloured yellow.
        var at = name.ToLowerInvariant().IndexOf(query.ToLowerInvariant(), StringComparison.Ordinal);
        // Each piece is made safe on its own, so the colour tags added here still work while any
        // markup inside the name does not.
        var shown =
            query.Length == 0 || at < 0
                ? RichText.MakeSafe(name)
                : RichText.MakeSafe(name[..at])
                    + "<color=yellow>"
                    + RichText.MakeSafe(name.Substring(at, query.Length))
                    + "</color>"
                    + RichText.MakeSafe(name[(at + query.Length)..]);
        itemDesignNameText.Text = $"<color=#{design.Rarity.RarityColor().ToHex()}>{shown}</color>";
    }

    /// <summary>An icon whose file has not come yet is fetched, and set again once it is here.</summary>
    private void DownloadIcon(ItemDesign design)
    {
        if (
            design.ImageSprite is not { ImageFileId: > 0 } sprite
            || FileManager.Instance.DoesFileExist(sprite.ImageFileId)
            || FileManager.Instance.GetFileById(sprite.ImageFileId) is not { } file
        )
            return;
        _assetDownloadCompletionHandler?.Invalidate();
        _assetDownloadCompletionHandler = new(
            SceneObject,
            (_, _, _, success, _, _, _) =>
            {
                // Reads the design shown now, not the one the download began with, because Show
                // may have run again in the meantime.
                if (success && VwItemDesign is { } shown)
                    itemDesignIcon.SetImageSprite(shown.ImageSprite);
            }
        );
        AssetFileManager.Instance.downloadAsset(file, _assetDownloadCompletionHandler, 0);
    }

    public void InfoPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (VwItemDesign is not null)
            SharedManager.ShowItemInfoPanel(VwItemDesign);
    }

    protected override void OnDestroyed() => _assetDownloadCompletionHandler?.Invalidate();

    public void SelectPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (VwItemDesign is not null)
            itemDesignSearchCellSelected?.Invoke(VwItemDesign);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Slot(26, Tone.Violet).ContentAs(out itemDesignIcon),
                Label("", TextStyle.Strong).Grow().As(out itemDesignNameText),
                IconButton(Glyph.Info, InfoPressed, size: 18),
                TextButton("Select", SelectPressed, Tone.Teal, Glyph.Check)
                    .As(out selectButton)
                    .PartAs("Text", out selectButtonText)
            )
            .Gap(6)
            .Card()
            .Pad(5, 3)
            .Height(34)
            .Width(550);
}
