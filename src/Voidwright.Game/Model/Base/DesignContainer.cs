namespace Voidwright.Game;

/// <summary>Gives a design table the reader of its own type.</summary>
public abstract class DesignContainer<TSelf> : DesignAbstractContainer
    where TSelf : DesignContainer<TSelf>
{
    /// <summary>The container that the text holds, or null when its document is some other element.</summary>
    public static TSelf? LoadFromText(string text) => RecordXml.ReadDocument<TSelf>(text);
}
