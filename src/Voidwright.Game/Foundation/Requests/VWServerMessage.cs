namespace Voidwright.Game;

/// <summary>Why a request failed, in words for the player. Where a request succeeds there is none.</summary>
public class VWServerMessage(string message) : VWObject
{
    public VWServerMessage()
        : this("") { }

    [XmlAttribute("errorMessage")]
    public string Message { get; set; } = message;

    [XmlIgnore]
    public ErrorCode ErrorCode { get; set; }
}
