namespace Voidwright.Content;

/// <summary>What a text key shows. A key without a row shows itself.</summary>
[Table("Translations", "Translation")]
public sealed record TranslationRow : Row
{
    public string TranslationType { get; init; } = "Client";
    public required string SentenceKey { get; init; }
    public string LanguageKey { get; init; } = "en";
    public required string TranslatedValue { get; init; }
}
