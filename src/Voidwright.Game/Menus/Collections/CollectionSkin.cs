using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One skin set of the collectibles; its picture shows in the alert only once it is unlocked.</summary>
public sealed class CollectionSkin : Component
{
    public SkinSet? skinSet;
    public bool isUnlocked;

    [Wired]
    private Image image = null!;

    /// <summary>Over a set not yet unlocked, whose picture is a black swatch, so that it reads as locked.</summary>
    [Wired]
    private SceneObject lockIcon = null!;

    public Image Image => image;

    public void Initialize(SkinSet tDesign, bool unlocked)
    {
        (skinSet, isUnlocked) = (tDesign, unlocked);
        image.SetImageSprite(tDesign.Sprite);
        lockIcon.SetActive(!unlocked);
    }

    public void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (skinSet is { } set)
            AlertController.ShowAlert(set.SkinSetName, set.SkinSetDescription, sprite: isUnlocked ? set.Sprite : null);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .With(
                Figure().Fill(4).As(out image),
                Icon(Glyph.Lock).Size(20).At(TextAlignment.Center).Hidden().As(out lockIcon)
            )
            .Well()
            .OnClick(ButtonClicked)
            .OwnSound()
            .Size(56);
}
