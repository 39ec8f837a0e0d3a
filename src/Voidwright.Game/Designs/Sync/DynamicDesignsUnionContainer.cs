namespace Voidwright.Game;

/// <summary>The document of the item, promotion and task designs, which change often.</summary>
[XmlRoot("ListAllDynamicDesigns")]
public sealed class DynamicDesignsUnionContainer : AllDesignsUnionContainer
{
    public static new DynamicDesignsUnionContainer? LoadFromText(string text) =>
        RecordXml.Read<DynamicDesignsUnionContainer>(text);
}
