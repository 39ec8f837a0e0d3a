namespace Voidwright.Game;

/// <summary>A list of server records as a document, which unlike a design table has no version.</summary>
public abstract class RecordContainer<TSelf> : VWObject
    where TSelf : RecordContainer<TSelf>
{
    public static TSelf? LoadFromText(string text) => RecordXml.Read<TSelf>(text);
}
