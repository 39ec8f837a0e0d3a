using static Voidwright.Game.MapSpace;

namespace Voidwright.Game;

/// <summary>The line between two star systems, whose colours tell its direction and the route being flown.</summary>
public sealed class SystemLinkEntity : Component
{
    public static readonly Color visitedColour = new(0.176f, 0.29f, 0.376f);

    /// <summary>Given by the scene before <see cref="SetSystemLink"/>.</summary>
    public VWSystemLink systemLink { get; set; } = null!;
    private SystemNodeEntity? _node1;
    private SystemNodeEntity? _node2;
    private LineRenderer? _lineRenderer;

    public SystemNodeEntity? Node1 => _node1;
    public SystemNodeEntity? Node2 => _node2;

    /// <summary>The line, found on the link's object the first time it is needed.</summary>
    public LineRenderer LineRenderer => _lineRenderer ??= SceneObject.RequireComponent<LineRenderer>();

    public void SetSystemLink(SystemNodeEntity node1, SystemNodeEntity node2)
    {
        (_node1, _node2) = (node1, node2);
        var (from, to) = (node1.systemNode.Position, node2.systemNode.Position);
        LineRenderer.SetPoints(from, (from + to) / 2, to);
        SetDefaultColor();
    }

    /// <summary>A one-way link turns red toward its end.</summary>
    public void SetDefaultColor() =>
        (LineRenderer.StartColor, LineRenderer.EndColor) = (
            visitedColour,
            systemLink.IsTwoWay ? visitedColour : new(1, 0, 0)
        );

    public void SetColor(Color newColor) => LineRenderer.Color = newColor;

    public void SetCurrentTravelColor() => SetColor(new(0, 1, 0));

    public void SetFutureTravelColor() => SetColor(new(0, 1, 1));

    [Template("GalaxyMap/SystemLinkTemplate")]
    private void BuildView() =>
        _lineRenderer = SceneObject.AddDrawn(
            new LineRenderer
            {
                Width = 16,
                Sprite = Picture("Lane"),
                SharedMaterial = Material.Additive(),
            },
            Order.Link
        );
}
