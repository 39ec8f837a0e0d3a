namespace Voidwright.Game;

/// <summary>The look of the key that leads on toward a fight.</summary>
public static class OpponentButtons
{
    public static void DressAsOpponentButton(this Button button)
    {
        SharedManager.SetSpriteKey(button.SceneObject, "OpponentButton", imageType: ImageMode.Sliced);
        SharedManager.SetImageSpriteStates(
            button,
            SpriteManager.GetSpriteByKey("OpponentButtonActive"),
            SpriteManager.GetSpriteByKey("OpponentButtonDisabled"),
            SpriteManager.GetSpriteByKey("OpponentButtonHover")
        );
    }
}
