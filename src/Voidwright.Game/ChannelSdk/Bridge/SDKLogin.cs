using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

/// <summary>A messenger's login, which the bank passes on to the server. A member that the login lacks is empty.</summary>
public sealed class SDKLogin(JObject login)
{
    public ExternalAccountType accountType => WireText.ReadEnum<ExternalAccountType>(Member("loginMethod"));
    public string openId => Member("openid");
    public string openKey => Member("openkey");
    public string openToken => Member("token");
    public string channelAid => Member("channel_aid");
    public string pf => Member("pf");
    public string pfkey => Member("pfkey");
    public string payToken => Member("pay_token");

    private string Member(string name) => login[name]?.ToString() ?? "";
}
