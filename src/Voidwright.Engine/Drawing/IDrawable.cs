namespace Voidwright.Engine;

/// <summary>A component that takes part in the picture for as long as it is active and enabled.</summary>
public interface IDrawable
{
    /// <summary>The place of its sorting layer, from <see cref="SortingLayers.IndexOf"/>. Higher is in front.</summary>
    int SortingLayer { get; }

    /// <summary>Its order within the layer. Ties go by distance and then by place in the scene's tree.</summary>
    int SortingOrder { get; }

    /// <summary>Whether it is drawn after every camera, with the world's units as the screen's pixels.</summary>
    bool IsOverlay => false;

    /// <summary>The one camera that draws it, in place of all those that see its object's layer.</summary>
    Camera? OnlyCamera => null;

    /// <summary>Draws it. The list comes with full alpha and no material, and must be given a placement.</summary>
    void Draw(DrawList list);
}
