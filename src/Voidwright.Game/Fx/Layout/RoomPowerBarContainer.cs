namespace Voidwright.Game;

/// <summary>Arranges a room's power bars once, in shorter cells when they do not fit on one line.</summary>
public sealed class RoomPowerBarContainer : Component
{
    private const int BarPitch = 3;

    private static readonly Vector2 TallCell = new(2, 5);
    private static readonly Vector2 ShortCell = new(2, 3);

    private GridLayoutGroup gridLayout => field ??= SceneObject.RequireComponent<GridLayoutGroup>();

    public void RefreshCellSize() =>
        gridLayout.CellSize =
            Transform.ChildCount > (int)MathF.Ceiling(Transform.Width) / BarPitch ? ShortCell : TallCell;

    /// <summary>Lets the grid work for two frames, after which the bars stay put even when some are hidden.</summary>
    public IEnumerator DisableGridLayoutGroup()
    {
        gridLayout.Enabled = true;
        yield return null;
        yield return null;
        gridLayout.Enabled = false;
    }

    protected override void OnEnabled()
    {
        RefreshCellSize();
        RunRoutine(DisableGridLayoutGroup());
    }
}
