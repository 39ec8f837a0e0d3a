namespace QuillEngine;

/// <summary>The side on which spare room becomes padding.</summary>
public enum LayoutFillUpSizeDirection
{
    Left,
    Right,
    Top,
    Bot,
}
