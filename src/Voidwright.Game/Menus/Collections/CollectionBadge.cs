/*
 * Shows one achievement as a clickable picture: Initialize stores the design with its collected
 * state, and a click reads both to fill an alert.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One achievement badge of the collectibles; its picture shows in the alert only once it is collected.</summary>
public sealed class CollectionBadge : Component
{
    public AchievementDesign? achievementDesign;
    public bool isCollected;

    [Wired]
    private Image image = null!;

    public Image Image => image;

    public void Initialize(AchievementDesign tDesign, bool collected)
    {
        (achievementDesign, isCollected) = (tDesign, collected);
        // The badge gets its picture whether or not it is collected; the flag only matters in
        // ButtonClicked.
        image.SetImageSprite(tDesign.Sprite);
    }

    public void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Before Initialize has run, a click plays the sound but opens no alert.
        if (achievementDesign is { } design)
            AlertController.ShowAlert(
                design.AchievementTitle,
                design.AchievementDescription,
                sprite: isCollected ? design.Sprite : null
            );
    }

    [Template]
    private void BuildView() =>
        Root(this).Clicks().With(Figure().Fill(4).As(out image)).Well().OnClick(ButtonClicked).Size(56);
}
