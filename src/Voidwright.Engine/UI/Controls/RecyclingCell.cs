namespace Voidwright.Engine;

/// <summary>The root of one row of a recycling list. The same object shows many entries in turn.</summary>
public class RecyclingCell : Component
{
    public int DataIndex { get; set; }
    public int CellIndex { get; set; }

    /// <summary>False while the cell waits to be used again.</summary>
    public bool IsShown { get; internal set; }

    /// <summary>Shows the cell's entry anew, without the list being reloaded.</summary>
    public virtual void RefreshCellView() { }
}
