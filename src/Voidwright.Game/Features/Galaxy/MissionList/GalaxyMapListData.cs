namespace Voidwright.Game;

/// <summary>One entry of the galaxy map's list, as its row shows it.</summary>
public abstract class GalaxyMapListData
{
    public abstract int StarSystemId { get; }

    public abstract string Title { get; }

    public abstract string Description { get; }

    public abstract SpriteDesign? Icon { get; }

    /// <summary>Whether it is shown in yellow, as something that happens once or is not finished.</summary>
    public abstract bool IsHighlighted { get; }

    public virtual string Name => $"{SystemTitle(StarSystemId)} - {Title}";

    protected static string? SystemTitle(int starSystemId) =>
        GalaxyManager.Instance.GetStarSystemDesignById(starSystemId)?.StarSystemTitle;
}
