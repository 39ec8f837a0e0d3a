/*
 * Shows a collection's banner and its name in the collection's own colour. SetCollectionDesign
 * fills the row and keeps the design, which ShowCollectionInfo passes on to the detail panel when
 * the row is clicked.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The banner of one crew collection, which opens the collection's detail panel.</summary>
public sealed class CollectionCategoryListItem : Component
{
    private CollectionDesign? collectionDesign;

    [Wired]
    private Image collectionBannerImage = null!;

    [Wired]
    private TextLabel collectionNameText = null!;

    public void SetCollectionDesign(CollectionDesign design)
    {
        collectionDesign = design;
        collectionBannerImage.SetImageSprite(design.BannerSprite);
        collectionNameText.Text = design.CollectionName;
        collectionNameText.Color = design.Color;
    }

    public void ShowCollectionInfo()
    {
        // A row that has not been given a design ignores the click.
        if (collectionDesign is not { } design)
            return;
        GameController.CurrentUIManager?.OpenMenuPanel(
            "CollectionDetailMenuPanel",
            opened =>
            {
                // The callback receives the opened panel, and the design goes in before UpdateUI
                // is called so that the refresh has it to work from.
                var panel = opened.RequireComponent<CollectionDetailPanel>();
                panel.collectionDesign = design;
                panel.UpdateUI(true);
            }
        );
    }

    /// <summary>
    /// The name's left padding of 156 is the banner's width of 144 plus a gap of 12, so change the
    /// two together.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .With(
                Figure().Size(144, 48).At(TextAlignment.Left).As(out collectionBannerImage),
                Label("", TextStyle.Title)
                    .Align(TextAlignment.Left)
                    .Outlined()
                    .Fill(new Padding(156, 4, 0, 0))
                    .As(out collectionNameText)
            )
            .Backdrop(Theme.Raised)
            .OnClick(ShowCollectionInfo)
            .Height(48);
}
