namespace Voidwright.Engine;

/// <summary>One glyph, space, line break or inline sprite of a text, with its style and, once laid out, its place.</summary>
internal struct Letter
{
    public int CodePoint;

    /// <summary>Where it starts in the text as given, tags included.</summary>
    public int Index;
    public Color? Color;

    /// <summary>The size from a tag, or 0 for the text's own.</summary>
    public float TaggedSize;
    public bool Bold;
    public bool Italic;
    public Sprite? Icon;

    public FontFace? Face;
    public ushort Glyph;

    /// <summary>The pen's advance and the glyph's offset from the pen, in fractions of the font size.</summary>
    public float Advance;
    public Vector2 Offset;

    /// <summary>Odd where the text runs from right to left.</summary>
    public byte Level;

    public float X;
    public float Size;

    public readonly float Width => Advance * Size;
    public readonly bool IsBreak => CodePoint == '\n';
    public readonly bool IsSpace => CodePoint is ' ' or '\t' or '\u3000';
}
