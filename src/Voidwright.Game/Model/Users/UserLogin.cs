/*
 * Holds the access token and user id of a sign-in, with the date of the login before it.
 */
namespace Voidwright.Game;

/// <summary>One sign-in, whose token every later request carries.</summary>
[XmlRoot("UserLogin")]
public class UserLogin : VWObject
{
    [XmlAttribute]
    public string? accessToken { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    [XmlIgnore]
    public DateTime PreviousLastLoginDate
    {
        get;
        // Text from the XML also passes here, since PreviousLastLoginDateString assigns this
        // property.
        set => field = value.WholeSeconds();
    }

    [XmlAttribute("PreviousLastLoginDate")]
    public string PreviousLastLoginDateString
    {
        get => WireText.WriteDate(PreviousLastLoginDate);
        set => PreviousLastLoginDate = WireText.ReadDate(value);
    }
}
