namespace Voidwright.Engine;

/// <summary>Combines what lies below an object into static batches, which cost a picture less to find and to sort.</summary>
public static class StaticBatching
{
    /// <summary>
    /// Combines the children of an object and all below them, those made later included. They look exactly as they
    /// would uncombined: whatever changes there shows in the next picture, which then gathers the batch afresh.
    /// </summary>
    public static void Combine(SceneObject root)
    {
        var transform = root.Transform;
        if (transform.Batch is null)
            transform.Batch = new();
    }
}
