/*
 * Builds the picture's address from the current channel when the component starts, then downloads
 * it in a routine and puts it on the wired image.
 */
namespace Voidwright.Game;

/// <summary>Fills an image with the card of the channel's messenger group, from the operator's site.</summary>
public sealed class NetSpriteRenderScript : Component
{
    [Wired]
    public Image img = null!;

    public string url { get; private set; } = "";

    protected override void OnStarted()
    {
        var channel = BaseChannelSDK.Instance;
        var isStoreChannel =
            channel.GetPlatformType()
            is PlatformType.TapTap
                or PlatformType.TapTap_4399
                or PlatformType.TapTap_Android1;
        // The three TapTap platforms get their own card; any other platform gets the common one.
        url = channel.officialUrl + (isStoreChannel ? "/sdk/image/QQ-Tarn.jpg" : "/sdk/image/QQ.jpg");
        RunRoutine(Download());
    }

    private IEnumerator Download()
    {
        using var request = HttpRequest.Get(url);
        yield return request.Send();
        // Data that arrives but does not decode counts as a failure too: the image keeps its
        // sprite and the address is logged.
        if (request.Result == HttpResult.Success && Texture.Decode(request.Data) is { } texture)
            img.Sprite = new(texture, pivot: Vector2.Zero);
        else
            Log.Error($"*** 加载网络图片失败了   {url}");
    }
}
