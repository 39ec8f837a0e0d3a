namespace QuillEngine;

/// <summary>Keeps a container as tall as a cell.</summary>
public sealed class GridColHeightExpand : ResizeFollower
{
    public Transform? RefContainer;
    public Transform? RefCell;

    public override void Refresh() => UpdateContainerSize();

    public void UpdateContainerSize()
    {
        if (RefContainer.Exists() && RefCell.Exists())
            RefContainer.Height = RefCell.Height;
    }
}
