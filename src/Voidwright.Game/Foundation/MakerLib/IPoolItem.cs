namespace QuillEngine;

/// <summary>Something that a <see cref="SceneObjectPool{T}"/> can keep for reuse.</summary>
public interface IPoolItem
{
    /// <summary>The item's kind: the name of the template that it is made from.</summary>
    string ItemIdentifier { get; }

    Component ItemComponent { get; }
}
