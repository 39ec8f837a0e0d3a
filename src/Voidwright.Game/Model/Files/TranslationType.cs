namespace Voidwright.Game;

/// <summary>Which side uses a translated text.</summary>
public enum TranslationType
{
    Both,
    Server,
    Client,
    Others,
}
