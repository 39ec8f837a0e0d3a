namespace Voidwright.Game;

/// <summary>Shows a line of text over a list for as long as the list has no rows.</summary>
public sealed class EmptyListNote(Transform rows, SceneObject note) : Component
{
    protected override void OnLateFrame() => note.SetActive(!HasRows());

    private bool HasRows()
    {
        if (GetComponent<RecyclingList>() is { } recycling)
            return recycling.CellCount > 0;
        for (var i = 0; i < rows.ChildCount; i++)
        {
            if (rows.GetChild(i).SceneObject.IsActiveSelf)
                return true;
        }
        return false;
    }
}
