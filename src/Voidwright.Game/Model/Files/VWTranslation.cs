/*
 * Carries one translated text in XML attributes, identified by its sentence key and language key.
 */
namespace Voidwright.Game;

/// <summary>One text key in one language.</summary>
[XmlRoot("Translation")]
public class VWTranslation : VWObject
{
    [XmlAttribute]
    public int TranslationId { get; set; }

    [XmlIgnore]
    public TranslationType TranslationType { get; set; }

    [XmlAttribute("TranslationType")]
    public string TranslationTypeString
    {
        get => TranslationType.ToString();
        // The enum travels as its name, so the setter parses what the getter wrote with ToString.
        set => TranslationType = WireText.ReadEnum<TranslationType>(value);
    }

    [XmlAttribute]
    public string? SentenceKey { get; set; }

    [XmlAttribute]
    public string? LanguageKey { get; set; }

    [XmlAttribute]
    public string? TranslatedValue { get; set; }
}
