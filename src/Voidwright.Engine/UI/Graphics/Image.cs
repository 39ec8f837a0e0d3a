namespace Voidwright.Engine;

/// <summary>Shows a sprite or, with none, a plain rectangle of its colour.</summary>
public class Image : Graphic, ILayoutSource
{
    public Sprite? Sprite
    {
        get;
        set
        {
            var changed = !ReferenceEquals(field, value);
            ChangeSize(ref field, value);
            if (!changed)
                return;
            statedSize = null;
            if (KeepsNativeSize)
                TakeNativeSize();
        }
    }

    /// <summary>
    /// Whether the image is as large as its sprite, whatever the row, column or grid that holds it or a size given to it
    /// beforehand; a new sprite brings its own size. <see cref="SetNativeSize()"/> sets it, and a picture that is to
    /// have another size after all turns it off.
    /// </summary>
    public bool KeepsNativeSize
    {
        get;
        set
        {
            ChangeSize(ref field, value);
            if (value)
                TakeNativeSize();
            else
                statedSize = null;
        }
    }

    /// <summary>The size that the image keeps, or none while it is sized by its layout or its anchors.</summary>
    public Vector2? NativeSize => KeepsNativeSize ? statedSize ?? (Sprite.Exists() ? Sprite.Size : null) : null;

    /// <summary>A size that stands for the sprite's own, such as the one that its design states.</summary>
    private Vector2? statedSize;

    /// <summary>In a layout, a picture at its sprite's size is taken as it is, before anything that the view asks.</summary>
    public int LayoutPriority => NativeSize is null ? 0 : int.MaxValue;

    /// <summary>Shows in place of <see cref="Sprite"/> while it is set, as for a pressed button.</summary>
    public Sprite? OverrideSprite { get; set; }
    public ImageMode Mode
    {
        get;
        set => ChangeSize(ref field, value);
    }

    /// <summary>Whether a simple or filled sprite keeps its proportions inside the rectangle.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>
    /// Whether a sprite that keeps its proportions covers the whole rectangle, running past it on one side,
    /// instead of fitting inside it. A backdrop does this under a mask, so that no bands are left bare.
    /// </summary>
    public bool CoversArea { get; set; }

    /// <summary>Whether such a sprite is enlarged only in half steps, so that its pixels stay alike in size.</summary>
    public bool KeepsEvenPixels { get; set; }

    /// <summary>Whether an image without a sprite shows nothing, instead of a plain rectangle.</summary>
    public bool HidesWithoutSprite { get; set; }

    /// <summary>Whether a sliced or tiled sprite has a middle.</summary>
    public bool FillsCenter { get; set; } = true;

    /// <summary>Units to a pixel for a sliced or tiled sprite.</summary>
    public float PixelSize
    {
        get;
        set => ChangeSize(ref field, value);
    } = 1;

    /// <summary>The share of a filled image that shows. Not-a-number, as from 0 / 0, counts as 0.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Fills from the right, from the top or anticlockwise instead.</summary>
    public bool FillsInReverse { get; set; }

    /// <summary>Where a radial fill begins, in degrees anticlockwise from the right.</summary>
    public float FillStartAngle { get; set; } = 90;

    /// <summary>
    /// Makes the rectangle as large as the sprite, whatever the parent's size, and keeps it so
    /// (<see cref="KeepsNativeSize"/>). Without a sprite nothing changes.
    /// </summary>
    public void SetNativeSize()
    {
        if (!Sprite.Exists())
            return;
        statedSize = null;
        KeepsNativeSize = true;
        TakeNativeSize();
    }

    /// <summary>The same at a size that stands for the sprite's, as its design states it while the picture is missing.</summary>
    public void SetNativeSize(Vector2 size)
    {
        KeepsNativeSize = true;
        statedSize = size;
        MarkLayoutDirty();
        TakeNativeSize();
    }

    public LayoutSize Measure(int axis)
    {
        if (NativeSize is { } native)
            return new(native[axis], native[axis], 0);
        if (!Sprite.Exists())
            return new(0, 0, LayoutSize.Unset);

        var borders = axis == 0 ? Sprite.Border.Left + Sprite.Border.Right : Sprite.Border.Bottom + Sprite.Border.Top;
        return new(
            0,
            Mode is ImageMode.Sliced or ImageMode.Tiled ? borders * PixelSize : Sprite.Size[axis],
            LayoutSize.Unset
        );
    }

    /// <summary>
    /// Draws the image, or repeats the corners that it last gave while it would give the same ones: while everything
    /// that its drawing reads, here and in the list, is what it was. Most images of a screen stay the same from one
    /// picture to the next.
    /// </summary>
    /// <remarks>
    /// What the drawing reads of the image is compared as <see cref="Drawn"/>, and what it reads of the list the list
    /// compares itself (<see cref="Graphic.RepeatKept"/>). A sprite's texture, place and borders never change, and its
    /// being destroyed is compared too.
    /// </remarks>
    protected internal override void Render(DrawList list, Color color)
    {
        var sprite = OverrideSprite.OrNull() ?? Sprite;
        if (HidesWithoutSprite && !sprite.Exists())
            return;
        var shown = sprite ?? Engine.Sprite.White;
        var drawn = new Drawn(
            shown,
            sprite is null,
            shown.IsDestroyed,
            Mode,
            Transform.Rect,
            color,
            PixelSize,
            FillsCenter,
            (FillAmount, FillMethod, FillsInReverse, FillStartAngle),
            (KeepsAspect, CoversArea, KeepsEvenPixels)
        );
        if (drawn == keptFrom && RepeatKept(list))
            return;
        keptFrom = drawn;
        // Room for one quad, or for the nine blocks of a sliced image or the sectors of a radial fill, which most images
        // stay within; a tiled one grows as it needs.
        StartKeeping(list, Mode is ImageMode.Simple ? 4 : 36);
        RenderAfresh(list, sprite, color);
        StopKeeping(list);
    }

    /// <summary>Pins the rectangle to the point between its anchors that its pivot marks, at the size it keeps.</summary>
    private void TakeNativeSize()
    {
        if (NativeSize is not { } native)
            return;
        var anchor = Transform.AnchorMin + (Transform.AnchorMax - Transform.AnchorMin) * Transform.Pivot;
        Transform.SetRectangle(anchor, anchor, Transform.Pivot, Transform.AnchoredPosition, native);
    }

    /// <summary>What the image drew its kept corners from.</summary>
    private Drawn keptFrom;

    /// <summary>Everything of an image that its drawing reads.</summary>
    private readonly record struct Drawn(
        Sprite Sprite,
        bool IsPlain,
        bool IsDestroyed,
        ImageMode Mode,
        Rect Area,
        Color Color,
        float PixelSize,
        bool FillsCenter,
        (float Amount, FillMethod Method, bool InReverse, float StartAngle) Fill,
        (bool KeepsAspect, bool CoversArea, bool KeepsEvenPixels) Aspect
    );

    private void RenderAfresh(DrawList list, Sprite? sprite, Color color)
    {
        switch (Mode)
        {
            case ImageMode.Sliced:
                list.DrawSliced(sprite, Transform.Rect, color, PixelSize, FillsCenter);
                break;
            case ImageMode.Tiled:
                list.DrawTiled(sprite, Transform.Rect, color, PixelSize, FillsCenter);
                break;
            case ImageMode.Filled when FillAmount < 1:
                RenderFilled(list, sprite, color);
                break;
            default:
                list.DrawSprite(sprite, AreaFor(sprite), color);
                break;
        }
    }

    private void RenderFilled(DrawList list, Sprite? sprite, Color color)
    {
        var (area, start) = (AreaFor(sprite), FillsInReverse ? 1 - FillAmount : 0);
        if (FillMethod == FillMethod.Radial)
            list.DrawRadial(sprite, area, color, FillStartAngle, FillAmount * (FillsInReverse ? 360 : -360));
        else
            list.DrawPart(
                sprite,
                area,
                FillMethod == FillMethod.Horizontal ? new(start, 0, FillAmount, 1) : new(0, start, 1, FillAmount),
                color
            );
    }

    private Rect AreaFor(Sprite? sprite)
    {
        var rect = Transform.Rect;
        if (!KeepsAspect || sprite is null || sprite.Rect.IsEmpty)
            return rect;

        var (across, up) = (rect.Width / sprite.Width, rect.Height / sprite.Height);
        var scale = CoversArea ? MathF.Max(across, up) : MathF.Min(across, up);
        // Half steps round towards the side that still keeps the promise: inside the rectangle, or over all of it.
        var even = CoversArea ? MathF.Ceiling(scale * 2) / 2 : MathF.Floor(scale * 2) / 2;
        var size = sprite.Size * (KeepsEvenPixels && scale > 1 ? even : scale);
        return new(rect.Center - size / 2, size);
    }
}
