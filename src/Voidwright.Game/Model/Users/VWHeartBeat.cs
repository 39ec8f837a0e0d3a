namespace Voidwright.Game;

/// <summary>The answer to a heartbeat.</summary>
[XmlRoot("HeartBeat")]
public class VWHeartBeat : VWObject
{
    /// <summary>The sequence number to send back with the next beat.</summary>
    [XmlAttribute]
    public string? number { get; set; }

    [XmlAttribute]
    public string? success { get; set; }
}
