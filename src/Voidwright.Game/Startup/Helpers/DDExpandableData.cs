namespace Voidwright.Game;

/// <summary>One row of a list whose rows can unfold.</summary>
public class DDExpandableData<T>(T record)
{
    public T coreData = record;
    public bool isExpanded;
    public float collapsedSize;
    public float expandedSize;
    public Ease tweenType;

    /// <summary>In seconds, as is the time to collapse.</summary>
    public float tweenTimeExpand;
    public float tweenTimeCollapse;

    public float Size => isExpanded ? expandedSize : collapsedSize;
}
