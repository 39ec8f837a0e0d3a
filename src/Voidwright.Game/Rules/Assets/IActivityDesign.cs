namespace Voidwright.Game;

/// <summary>One row of a timed activity, as far as its pictures must be downloaded before its window opens.</summary>
public interface IActivityDesign
{
    IEnumerable<SpriteDesign?> ShownSprites => [];

    IEnumerable<VWResourceGroup> ShownRewards { get; }
}
