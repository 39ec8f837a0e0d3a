namespace QuillEngine;

/// <summary>Fixes the columns, or else the rows, of its object's grid at as many as fit.</summary>
public sealed class GridLayoutDynamicConstraints : Component
{
    public int minConstraint = 1;

    public void UpdateRowCount()
    {
        var grid = SceneObject.RequireComponent<GridLayoutGroup>();
        var axis = grid.Constraint == GridConstraint.FixedColumnCount ? 0 : 1;
        var span = Transform.Size[axis] - grid.Padding.Total(axis);
        grid.ConstraintCount = Math.Max(minConstraint, (int)(span / (grid.CellSize[axis] + grid.Spacing[axis])));
    }

    protected override void OnEnabled() => UpdateRowCount();

    protected override void OnRectResized()
    {
        if (IsActiveAndEnabled)
            UpdateRowCount();
    }
}
