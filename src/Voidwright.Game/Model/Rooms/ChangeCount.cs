namespace Voidwright.Game;

/// <summary>A count of the changes of some measure, bumped by whatever writes it: an answer kept beside the count it
/// read holds for as long as the count stays the same.</summary>
public sealed class ChangeCount
{
    public int Value { get; private set; }

    public void Bump() => Value++;
}
