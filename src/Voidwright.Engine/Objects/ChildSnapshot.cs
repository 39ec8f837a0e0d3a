using System.Buffers;

namespace Voidwright.Engine;

/// <summary>A borrowed copy of an object's children, for walking them while hooks change the tree.</summary>
internal readonly ref struct ChildSnapshot
{
    private readonly Transform[] buffer;

    public ChildSnapshot(Transform parent)
    {
        buffer = ArrayPool<Transform>.Shared.Rent(parent.ChildCount);
        for (var i = 0; i < parent.ChildCount; i++)
            buffer[i] = parent.GetChild(i);
        Items = buffer.AsSpan(0, parent.ChildCount);
    }

    public ReadOnlySpan<Transform> Items { get; }

    public void Dispose() => ArrayPool<Transform>.Shared.Return(buffer, clearArray: true);
}
