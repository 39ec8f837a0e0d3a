namespace Voidwright.Game;

public sealed partial class BPCardUI
{
    /// <summary>Where a reward card stands: not reached, reached, or collected.</summary>
    public enum BPCardStateEnum
    {
        Lock = 0,
        Unlock = 1,
        Claim = 2,
    }
}
