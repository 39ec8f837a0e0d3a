namespace Voidwright.Game;

/// <summary>Steps that the ladder window and its rows share.</summary>
internal static class LadderMenus
{
    public const string InspectScene = "InspectScene";

    private static readonly Color OwnRowColor = new(0.023529412f, 1, 0.23137255f, 1);

    public static VWUser User => UserManager.Instance.user;

    public static void PlayClick() => SoundManager.Instance.PlaySound(AlertController.ClickSound);

    public static void ShowOops(string? message, Action? closed = null) =>
        AlertController.ShowAlert("Oops".Translate(), message, isError: true, closed);

    public static Color RowColor(bool isOwn) => isOwn ? OwnRowColor : Color.White;

    public static void ShowFrame(this Image image, string spriteKey, ImageMode mode = ImageMode.Sliced) =>
        image.SetImageSprite(SpriteManager.GetSpriteByKey(spriteKey), imageType: mode);

    /// <summary>A recycled row must not keep the picture of its last entry when the new one has none.</summary>
    public static void ShowPicture(this Image image, SpriteDesign? picture) => image.Sprite = picture?.NativeSprite;

    public static void OpenFleet(VWAlliance fleet)
    {
        AllianceMenuPanel.VwAlliance = fleet;
        GameController.CurrentUIManager?.OpenMenuPanel("AllianceMenuPanel");
    }
}
