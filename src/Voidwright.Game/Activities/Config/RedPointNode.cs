namespace Voidwright.Game;

/// <summary>One node of the red-point tree. A leaf holds its own count, a parent the sum of its children's.</summary>
public sealed class RedPointNode(string nodeName)
{
    public string nodeName = nodeName;
    public int pointNum;
    public RedPointNode? parent;
    public readonly OrderedDictionary<string, RedPointNode> dicChilds = [];
}
