namespace Voidwright.Game;

/// <summary>The server's translations for one language.</summary>
[XmlRoot("Translations")]
public sealed class TranslationContainer : RecordContainer<TranslationContainer>
{
    [XmlElement("Translation")]
    public List<VWTranslation> allTranslations = [];
}
