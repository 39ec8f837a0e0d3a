namespace Voidwright.Game;

/// <summary>The document of the design tables that rarely change.</summary>
[XmlRoot("ListAllStaticDesigns")]
public sealed class StaticDesignsUnionContainer : AllDesignsUnionContainer
{
    public static new StaticDesignsUnionContainer? LoadFromText(string text) =>
        RecordXml.Read<StaticDesignsUnionContainer>(text);
}
