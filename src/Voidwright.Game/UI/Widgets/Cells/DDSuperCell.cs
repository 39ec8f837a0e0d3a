namespace Voidwright.Game;

/// <summary>The base of the data behind one row of a recycling list.</summary>
public class DDSuperCell
{
    public delegate void DDCellSelectedChangedDelegate(bool value);
}
