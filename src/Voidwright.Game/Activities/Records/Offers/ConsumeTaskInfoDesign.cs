namespace Voidwright.Game;

/// <summary>The state of each consumption step.</summary>
public sealed class ConsumeTaskInfoDesign
{
    public string? ServerTime;
    public OrderedDictionary<string, ConsumeTaskStateDesign> status = [];
}
