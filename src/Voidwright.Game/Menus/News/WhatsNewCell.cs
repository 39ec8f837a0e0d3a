namespace Voidwright.Game;

/// <summary>One page of the news window: title, text, picture and, when the item has one, a link.</summary>
public sealed partial class WhatsNewCell : Component
{
    public VWInfoItem? InfoItem { get; set; }

    /// <summary>What the page's button that leads back to the captain's log does.</summary>
    public Action? OnAnnoucementButtonClick { get; set; }

    /// <summary>Turns the bracket tags of design text into the renderer's own: "[color=red]" and "endcolor".</summary>
    public static string FormatDescriptionString(string text) =>
        text.Replace("endcolor", "/color").Replace("[", "<").Replace("]", ">");

    /// <summary>Only a web address is opened: the link comes from the server.</summary>
    /// <summary>The link comes with the news from the server, so the opener takes only web and mail addresses.</summary>
    public void OnViewDetailClick()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        UrlOpener.Open(InfoItem?.Link?.Trim());
    }

    public void OnWhatsNewAnnoucementClick() => OnAnnoucementButtonClick?.Invoke();

    protected override void OnStarted()
    {
        if (InfoItem is not { } item)
            return;
        contentTitleText.Text = item.Title ?? "";
        contentDescriptionText.Text = FormatDescriptionString(item.Description ?? "");
        contentImage.SetImageSprite(item.Sprite, nativeSize: true);
        viewDetailButton.SetActive(!string.IsNullOrWhiteSpace(item.Link));
    }
}
