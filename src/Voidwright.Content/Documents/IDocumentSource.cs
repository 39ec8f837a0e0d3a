namespace Voidwright.Content;

/// <summary>Small records that ship with the client as JSON. The pack builder finds every class that implements this.</summary>
public interface IDocumentSource
{
    /// <summary>Each record with its resource path, which has no extension.</summary>
    IEnumerable<(string Path, object Record)> Documents();
}
