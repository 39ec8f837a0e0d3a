namespace Voidwright.Game;

/// <summary>
/// The tabs across the top of an activity window: a grid of one row, whose cells a sizer on the row's holder fits to
/// the row each time the window has made its tabs anew.
/// </summary>
internal static class TabGrid
{
    public const float Gap = 2;

    /// <summary>
    /// The row, as high as its tabs and as wide as its holder gives it, never wider: its tabs are of that size until the
    /// sizer first fits them, and narrower when the row would not hold them all.
    /// </summary>
    public static View Row(Vector2 tab, out GridLayoutGroup grid) =>
        Kit.Box()
            .Add(
                grid = new GridLayoutGroup
                {
                    CellSize = tab,
                    Spacing = new(Gap, 0),
                    Constraint = GridConstraint.FixedRowCount,
                    ConstraintCount = 1,
                }
            )
            .Add(new Widest { Tab = tab })
            .Height(tab.Y)
            .Set<LayoutElement>(row => (row.MinWidth, row.PreferredWidth, row.FlexibleWidth) = (0, 0, 1));

    /// <summary>The sizer for a holder of the row, which fits the cells to the row's height.</summary>
    public static ChinaUIGridLayoutGroupParent2 Sizer(GridLayoutGroup grid, Vector2 tab) =>
        new()
        {
            childGridLayoutGroup = grid,
            startAxis = Axis.Vertical,
            ratio = 1,
            aspectratio = tab.X / tab.Y,
        };

    /// <summary>
    /// Lays the window out, so that each shown row has its size, shares the row's width among its tabs, no wider than
    /// their own width, and has the sizer fit them.
    /// </summary>
    public static void Fit(Component window)
    {
        Layout.RebuildNow(window.Transform);
        foreach (var sizer in window.GetComponentsInChildren<ChinaUIGridLayoutGroupParent2>())
        {
            var row = sizer.childGridLayoutGroup.Transform;
            if (row.SceneObject.GetComponent<Widest>() is { Tab: var tab })
            {
                var count = row.Children.Count(child => child.SceneObject.IsActiveSelf);
                var each =
                    count > 0 && row.Width > 0 ? Math.Min(tab.X, (row.Width - Gap * (count - 1)) / count) : tab.X;
                sizer.aspectratio = each / tab.Y;
            }
            sizer.UpdateGridGroup();
        }
    }

    /// <summary>The size of a tab in a row with room to spare.</summary>
    private sealed class Widest : Component
    {
        public Vector2 Tab;
    }
}
