namespace Voidwright.Game;

/// <summary>A request made on behalf of a signed-in player.</summary>
public class BaseRequestApi : BaseApi
{
    public Guid AccessToken { get; set; }
}
