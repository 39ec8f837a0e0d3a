namespace Voidwright.Game;

/// <summary>Something that takes its settings from an item's metadata.</summary>
public interface IMetaBehaviour
{
    void UpdateMetaBehaviour(ItemDesignMetadata metadata);
}
