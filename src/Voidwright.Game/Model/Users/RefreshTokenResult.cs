namespace Voidwright.Game;

/// <summary>A token reply of an outside account service, under its OAuth member names.</summary>
[XmlRoot("RefreshTokenResult")]
public class RefreshTokenResult : VWObject
{
    [XmlAttribute]
    public string? access_token { get; set; }

    [XmlAttribute]
    public string? token_type { get; set; }

    /// <summary>In seconds.</summary>
    [XmlAttribute]
    public double expires_in { get; set; }
}
