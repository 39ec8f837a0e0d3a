namespace Voidwright.Game;

/// <summary>What the ground battle steps once a frame to find out whose turn it is.</summary>
public interface AdventureEntityInterface
{
    /// <summary>Fills the action gauge by a frame, and answers whether the fighter's turn has come.</summary>
    bool AdventureCheck();
}
