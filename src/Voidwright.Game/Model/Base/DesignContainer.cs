namespace Voidwright.Game;

/// <summary>Gives a design table the reader of its own type.</summary>
public abstract class DesignContainer<TSelf> : DesignAbstractContainer
    where TSelf : DesignContainer<TSelf>
{
    public static TSelf? LoadFromText(string text) => RecordXml.Read<TSelf>(text);
}
