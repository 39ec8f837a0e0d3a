namespace Voidwright.Game;

/// <summary>The answer to an authorisation-code exchange with an outside account service.</summary>
[XmlRoot("AuthorizationCodeResult")]
public class AuthorizationCodeResult : RefreshTokenResult
{
    [XmlAttribute]
    public string? refresh_token { get; set; }
}
