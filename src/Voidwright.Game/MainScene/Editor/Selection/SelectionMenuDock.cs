namespace Voidwright.Game;

/// <summary>
/// Keeps a menu of a screen canvas on an object of the world, with its plate just above that object, or below it when
/// the HUD is in the way. The menu's own size is the object's, in world units; while it grows to that size the plate
/// grows with it, from nothing.
/// </summary>
public sealed class SelectionMenuDock(
    Transform subject,
    Transform plate,
    Func<IEnumerable<Transform>>? obstacles = null
) : Component
{
    private const float Clearance = 6;

    /// <summary>What the HUD takes of each edge of the screen.</summary>
    private static readonly Padding HudEdges = new(92, 44, 42, 56);

    protected override void OnLateFrame()
    {
        if (Transform.Parent is not { } screen)
            return;
        var centre = OnScreen(Vector2.Zero);
        var reach = OnScreen(new(0, Transform.Height / 2)).Y - centre.Y + Clearance + plate.Height / 2;
        var lowest = screen.Rect.Min + new Vector2(HudEdges.Left, HudEdges.Bottom) + plate.Size / 2;
        var highest = screen.Rect.Max - new Vector2(HudEdges.Right, HudEdges.Top) - plate.Size / 2;
        var above = Within(centre + new Vector2(0, reach));
        var fitsAbove = centre.Y + reach <= highest.Y && !Covered(above);
        Transform.LocalPosition = centre;
        plate.LocalPosition = (fitsAbove ? above : Within(centre - new Vector2(0, reach))) - centre;
        plate.LocalScale = Grown().WithZ(1);

        Vector2 Grown() =>
            subject.Size is { X: > 0, Y: > 0 } full
                ? Vector2.Min(Vector2.Max(Transform.Size / full, Vector2.Zero), Vector2.One)
                : Vector2.One;
        Vector2 OnScreen(Vector2 point) => ScreenSpace.ToLocal(screen, ScreenSpace.ToScreen(subject, point));
        Vector2 Within(Vector2 point) => Vector2.Min(Vector2.Max(point, lowest), highest);

        // The HUD's other canvas is compared in this one's units, through the screen.
        bool Covered(Vector2 at)
        {
            var placed = new Rect(at - plate.Size / 2, plate.Size);
            foreach (var part in obstacles?.Invoke() ?? [])
            {
                var box = ScreenSpace.RectOf(part);
                var local = Rect.Between(ScreenSpace.ToLocal(screen, box.Min), ScreenSpace.ToLocal(screen, box.Max));
                if (local.Overlaps(placed))
                    return true;
            }
            return false;
        }
    }
}
