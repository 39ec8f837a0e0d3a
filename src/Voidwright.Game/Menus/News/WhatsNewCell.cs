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
    public static bool IsWebAddress(string? link) =>
        Uri.TryCreate(link?.Trim(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public void OnViewDetailClick()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        var link = InfoItem?.Link?.Trim();
        if (IsWebAddress(link))
            UrlOpener.Open(link);
        else
            Log.Warning("A news link was not opened because it is not a web address.");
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
