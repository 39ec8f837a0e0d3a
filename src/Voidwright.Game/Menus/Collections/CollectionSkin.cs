using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One skin set of the collectibles, always shown by its picture, which the alert shows only once it is unlocked.</summary>
public sealed class CollectionSkin : Component
{
    public SkinSet? skinSet;
    public bool isUnlocked;

    [Wired]
    private Image image = null!;

    public Image Image => image;

    public void Initialize(SkinSet tDesign, bool unlocked)
    {
        (skinSet, isUnlocked) = (tDesign, unlocked);
        image.SetImageSprite(tDesign.Sprite);
    }

    public void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (skinSet is { } set)
            AlertController.ShowAlert(set.SkinSetName, set.SkinSetDescription, sprite: isUnlocked ? set.Sprite : null);
    }

    [Template]
    private void BuildView() =>
        Root(this).Clicks().With(Figure().Fill(4).As(out image)).Well().OnClick(ButtonClicked).Size(72);
}
