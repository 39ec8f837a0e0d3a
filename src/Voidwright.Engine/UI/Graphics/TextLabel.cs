using System.Diagnostics.CodeAnalysis;

namespace Voidwright.Engine;

/// <summary>Shows rich text in its rectangle. Unlike other graphics it lets the pointer through unless told otherwise.</summary>
public class TextLabel : Graphic, ILayoutSource
{
    // Keeps a label of exactly its preferred width from wrapping on a rounding error.
    private const float WidthSlack = 0.01f;

    private readonly TextLayout layout = new();

    public TextLabel() => IsRaycastTarget = false;

    /// <summary>Null is taken as the empty text.</summary>
    /// <remarks>
    /// A layout above is rebuilt only when the new text measures otherwise than the old: a number in a panel that
    /// changes as a fight goes on mostly keeps its size, and the panel's layout would come to the very same places.
    /// </remarks>
    [AllowNull]
    public string Text
    {
        get => layout.Text;
        set
        {
            value ??= "";
            if (value == layout.Text)
                return;
            if (!IsActiveAndEnabled || !Engine.Layout.IsLaidOut(Transform))
            {
                layout.Text = value;
                return;
            }
            var before = (Measure(0), Measure(1));
            layout.Text = value;
            if ((Measure(0), Measure(1)) != before)
                MarkLayoutDirty();
        }
    }

    /// <summary>Whether tags are obeyed. Pass a player's text through <see cref="RichText.MakeSafe"/> first.</summary>
    public bool IsRich
    {
        get => layout.IsRich;
        set => layout.IsRich = Resizing(layout.IsRich, value);
    }

    public float FontSize
    {
        get => layout.FontSize;
        set => layout.FontSize = Resizing(layout.FontSize, value);
    }

    public bool Bold
    {
        get => layout.Bold;
        set => layout.Bold = Resizing(layout.Bold, value);
    }

    public bool Italic
    {
        get => layout.Italic;
        set => layout.Italic = Resizing(layout.Italic, value);
    }

    /// <summary>Whether lines break at the rectangle's width.</summary>
    public bool Wrap
    {
        get => layout.Wrap;
        set => layout.Wrap = Resizing(layout.Wrap, value);
    }

    public float LineSpacing
    {
        get => layout.LineSpacing;
        set => layout.LineSpacing = Resizing(layout.LineSpacing, value);
    }

    public TextAlignment Alignment
    {
        get => layout.Alignment;
        set => layout.Alignment = value;
    }

    /// <summary>Whether lines below the rectangle are left out.</summary>
    public bool Truncate
    {
        get => layout.Truncate;
        set => layout.Truncate = value;
    }

    /// <summary>Whether the text shrinks, down to <see cref="MinFontSize"/>, until it fits.</summary>
    public bool BestFit
    {
        get => layout.BestFit;
        set => layout.BestFit = value;
    }

    public float MinFontSize
    {
        get => layout.MinFontSize;
        set => layout.MinFontSize = value;
    }

    /// <summary>The largest size for best fit; 0 stands for <see cref="FontSize"/>.</summary>
    public float MaxFontSize
    {
        get => layout.MaxFontSize;
        set => layout.MaxFontSize = value;
    }

    /// <summary>The most height that the label asks of a layout, however long its text.</summary>
    public float MaxPreferredHeight
    {
        get;
        set => ChangeSize(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>The text as set in the rectangle: its measurements by character, its outline and its shadow.</summary>
    public TextLayout Layout
    {
        get
        {
            if (SceneObject is not null)
            {
                layout.Area = new(Transform.Rect.Min + Scroll, Transform.Size);
                layout.LegibleFontSize = LegibleSize();
            }
            return layout;
        }
    }

    /// <summary>
    /// The font size in screen pixels that a smaller text on a screen canvas grows to where its rectangle has room for
    /// it; 0 for none. A small window scales the whole interface down, and this keeps its finest print readable.
    /// </summary>
    public static float LegiblePixels { get; set; }

    // World canvases are seen from a distance that the camera decides, so only the screen's own print is grown.
    private float LegibleSize() =>
        LegiblePixels > 0 && Canvas is { IsOverlay: true } && MathF.Abs(Transform.WorldScale.Y) is > 0 and var perUnit
            ? LegiblePixels / perUnit
            : 0;

    /// <summary>The size at which the text shows, which under best fit may be less than <see cref="FontSize"/>.</summary>
    public float UsedFontSize => Layout.UsedFontSize;

    /// <summary>The width that the text takes when nothing wraps.</summary>
    public float PreferredWidth => layout.PreferredWidth;

    /// <summary>The height that the text takes at the present width.</summary>
    public float PreferredHeight => layout.PreferredHeight(Transform.Width);

    /// <summary>The text field that this label shows the text of. It scrolls the text and draws the caret.</summary>
    internal TextField? Editor { get; set; }
    internal Vector2 Scroll { get; set; }

    /// <summary>The width that another text would take in this label's style.</summary>
    public float MeasureWidth(string text) =>
        new TextLayout
        {
            Text = text,
            IsRich = IsRich,
            FontSize = FontSize,
            Bold = Bold,
            Italic = Italic,
        }.PreferredWidth;

    public LayoutSize Measure(int axis)
    {
        var preferred =
            axis == 1 ? MathF.Min(PreferredHeight, MaxPreferredHeight)
            : PreferredWidth > 0 ? PreferredWidth + WidthSlack
            : 0;
        return new(0, preferred, LayoutSize.Unset);
    }

    protected internal override void Render(DrawList list, Color color)
    {
        if (Editor.Exists())
            Editor.DrawText(list, color);
        else if (Text.Length > 0)
            list.DrawText(Layout, color);
    }

    private T Resizing<T>(T old, T value)
    {
        ChangeSize(ref old, value);
        return value;
    }
}
