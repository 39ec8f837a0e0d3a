namespace Voidwright.Game;

/// <summary>The base of the requests that send a message.</summary>
public class MessageRequestApi : BaseRequestApi
{
    public string? Message { get; set; }
}
