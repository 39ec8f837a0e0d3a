namespace QuillEngine;

/// <summary>Whether a section's header scrolls away with it or stays at the top.</summary>
public enum HeaderType
{
    Static,
    Sticky,
}
