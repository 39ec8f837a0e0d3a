namespace Voidwright.Game;

/// <summary>A list of server records as a document, which unlike a design table has no version.</summary>
public abstract class RecordContainer<TSelf> : VWObject
    where TSelf : RecordContainer<TSelf>
{
    /// <summary>The container that the text holds, or null when its document is some other element.</summary>
    public static TSelf? LoadFromText(string text) => RecordXml.ReadDocument<TSelf>(text);
}
