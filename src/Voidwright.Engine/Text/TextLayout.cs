namespace Voidwright.Engine;

/// <summary>A text set in a rectangle. It lays itself out again when something is read after something has changed.</summary>
public sealed partial class TextLayout
{
    /// <summary>A line's height in fractions of the font size. It is fixed, so that screens fit whichever font is installed.</summary>
    public const float LineHeight = 1.16f;

    private const float Ascent = 0.92f;

    private Progress done;

    private enum Progress
    {
        Nothing,
        Shaped,
        Placed,
        Built,
    }

    public string Text
    {
        get;
        set => Change(ref field, value ?? "", Progress.Nothing);
    } = "";

    /// <summary>Whether tags are obeyed; see <see cref="RichText"/>.</summary>
    public bool IsRich
    {
        get;
        set => Change(ref field, value, Progress.Nothing);
    } = true;

    public bool Bold
    {
        get;
        set => Change(ref field, value, Progress.Nothing);
    }
    public bool Italic
    {
        get;
        set => Change(ref field, value, Progress.Nothing);
    }
    public float FontSize
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    } = 10;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    } = 1;

    public TextAlignment Alignment
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    }

    /// <summary>Whether lines break at the area's width.</summary>
    public bool Wrap
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    } = true;

    /// <summary>Whether lines below the area are left out. The first line always shows.</summary>
    public bool Truncate
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    }

    /// <summary>Whether the size is the largest between the two limits at which the text fits its area.</summary>
    public bool BestFit
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    }

    public float MinFontSize
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    } = 5;

    /// <summary>The largest size for best fit; 0 stands for <see cref="FontSize"/>.</summary>
    public float MaxFontSize
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    }

    /// <summary>
    /// A size that a smaller text grows to wherever it keeps to its area's width at that size, in as many lines and
    /// without a word cut; 0 for none. What the text asks of a layout is measured at its own size all the same.
    /// </summary>
    public float LegibleFontSize
    {
        get;
        set => Change(ref field, value, Progress.Shaped);
    }

    /// <summary>The rectangle to set the text in, in local units. Moving it costs nothing.</summary>
    public Rect Area
    {
        get;
        set
        {
            if (value.Width != field.Width || value.Height != field.Height)
                Redo(Progress.Shaped);
            field = value;
        }
    }

    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }
    public Color ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(0.5f, -0.5f);

    /// <summary>The size that the text is shown at, which under best fit is not <see cref="FontSize"/>.</summary>
    public float UsedFontSize => Placed().usedFontSize;

    /// <summary>The rectangle that the shown lines take up.</summary>
    public Rect Extent => ToLocal(Placed().extent);

    public Vector2 Size => new(Extent.Width, Extent.Height);
    public int LineCount => Placed().lines.Count;

    /// <summary>Whether the whole text is larger than its area.</summary>
    public bool Overflows => Placed().overflows;

    /// <summary>The width of the longest line at <see cref="FontSize"/> when nothing wraps.</summary>
    public float PreferredWidth => Measure(FontSize, float.PositiveInfinity).Width;

    /// <summary>The height at <see cref="FontSize"/> in an area of the given width.</summary>
    public float PreferredHeight(float width) => Measure(FontSize, Wrap ? width : float.PositiveInfinity).Height;

    /// <summary>The cell of the character at an index of <see cref="Text"/>: its advance by its line's height.</summary>
    public Rect CharacterRect(int index)
    {
        var position = Placed().LetterAt(index);
        var line = LineOf(position);
        if (position >= line.End)
            return CaretRect(index);
        return ToLocal(new(letters[position].X, line.Top - line.Height, letters[position].Width, line.Height));
    }

    /// <summary>Where a caret stands before the character at an index: no width, and its line's height.</summary>
    public Rect CaretRect(int index)
    {
        var position = Placed().LetterAt(index);
        var line = LineOf(position);
        return ToLocal(new(CaretX(line, position), line.Top - line.Height, 0, line.Height));
    }

    /// <summary>The index in <see cref="Text"/> of the caret place nearest to a local point.</summary>
    public int IndexAt(Vector2 point)
    {
        var (x, y) = (point.X - Area.X, point.Y - Area.Y - Area.Height);
        var row = 0;
        while (row < Placed().lines.Count - 1 && y < lines[row].Top - lines[row].Height)
            row++;

        var line = lines[row];
        var best = line.Start;
        // The place after a line's last letter belongs to the next line, if there is one.
        var last = row == lines.Count - 1 ? line.End : line.End - 1;
        for (var position = line.Start + 1; position <= last; position++)
        {
            if (Math.Abs(CaretX(line, position) - x) < Math.Abs(CaretX(line, best) - x))
                best = position;
        }
        return best < letters.Count ? letters[best].Index : Text.Length;
    }

    private int LetterAt(int index)
    {
        var position = 0;
        while (position < letters.Count && letters[position].Index < index)
            position++;
        return position;
    }

    private Line LineOf(int position)
    {
        foreach (var line in lines)
        {
            if (position < line.End)
                return line;
        }
        return lines[^1];
    }

    private float CaretX(Line line, int position)
    {
        if (line.Start == line.End)
            return line.Left;
        var letter = letters[Math.Min(position, line.End - 1)];
        var isAfter = position >= line.End;
        return isAfter == (letter.Level % 2 == 0) ? letter.X + letter.Width : letter.X;
    }

    // Inside, everything is measured from the area's top left.
    private Rect ToLocal(Rect rect) => new(Area.X + rect.X, Area.Y + Area.Height + rect.Y, rect.Width, rect.Height);

    private void Change<T>(ref T setting, T value, Progress stillGood)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            Redo(stillGood);
        setting = value;
    }

    private void Redo(Progress stillGood)
    {
        if (done > stillGood)
            done = stillGood;
    }
}
