using SkiaSharp;

namespace Voidwright.Engine;

public sealed partial class DrawList
{
    private readonly SKPaint textFill = new() { IsAntialias = true };
    private readonly SKPaint textStroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.StrokeAndFill,
        StrokeJoin = SKStrokeJoin.Round,
    };

    // What the two paints were last told, since each telling is a call into the library and most texts of a picture
    // are drawn alike.
    private SKBlendMode? textBlend;
    private float textStrokeWidth = float.NaN;
    private SKColor? textFillColor;
    private SKColor? textStrokeColor;

    /// <summary>Draws a text in its area. Colour tags replace the colour and keep its alpha.</summary>
    public void DrawText(TextLayout text, Color color)
    {
        var area = text.Area;
        var (left, top) = (area.X, area.Top);
        var reach = text.OutlineWidth + text.UsedFontSize / 2;
        if (color.A * Alpha <= 0 || Project(left, top).W < NearestDepth || !IsVisible(text.Extent.Inflate(reach)))
            return;

        batch.Flush();
        // Glyphs are rasterised through this matrix, so they are as sharp as the window is fine.
        var (origin, m) = (Project(left, top), localToPixels);
        var depth = origin.W;
        Canvas.SetMatrix(
            IsUpright()
                ? new SKMatrix(m.M11 / depth, 0, origin.X / depth, 0, -m.M22 / depth, origin.Y / depth, 0, 0, 1)
                : new SKMatrix(
                    m.M11 / depth,
                    -m.M21 / depth,
                    origin.X / depth,
                    m.M12 / depth,
                    -m.M22 / depth,
                    origin.Y / depth,
                    m.M14 / depth,
                    -m.M24 / depth,
                    1
                )
        );
        DrawGlyphs(text, color, left, top);
        Canvas.ResetMatrix();

        foreach (var (sprite, place) in text.Icons)
            DrawSprite(sprite, new(left + place.X, top + place.Y, place.Width, place.Height), new(1, 1, 1, color.A));
    }

    /// <summary>
    /// The shadow, the outline and then the letters. Under a shade, each point of a letter takes the shade where it
    /// lies; the shadow and the outline take the shade's alpha at the text's middle.
    /// </summary>
    private void DrawGlyphs(TextLayout text, Color color, float left, float top)
    {
        var area = text.Area;
        var backing = Shade is { } middle ? color * middle.At(left + area.Width / 2, top - area.Height / 2) : color;
        var blend = finish.Blend.ToSkia();
        if (textBlend != blend)
            (textFill.BlendMode, textBlend) = (blend, blend);
        var strokeWidth = 2 * text.OutlineWidth;
        if (!textStrokeWidth.Equals(strokeWidth))
            (textStroke.StrokeWidth, textStrokeWidth) = (strokeWidth, strokeWidth);
        var hasOutline = text is { OutlineWidth: > 0, OutlineColor.A: > 0 };
        if (text.ShadowColor.A > 0)
            DrawBacking(text, hasOutline ? textStroke : textFill, text.ShadowColor, backing.A, text.ShadowOffset);
        if (hasOutline)
            DrawBacking(text, textStroke, text.OutlineColor, backing.A, default);

        foreach (var run in text.Runs)
        {
            var own = Tinted(run.Color is { } tag ? tag.WithAlpha(tag.A * color.A) : color);
            if (Shade is { } shade)
            {
                // The paint's alpha would be multiplied in again, so it stays opaque and the shader carries it all.
                SetColor(textFill, SKColors.White);
                ShadeShader.Apply(textFill, shade, own, left, top);
            }
            else
                SetColor(textFill, own.ToSkia());
            Canvas.DrawText(run.Glyphs, 0, 0, textFill);
        }
        if (Shade is not null)
            ShadeShader.Clear(textFill);
    }

    private void DrawBacking(TextLayout text, SKPaint paint, Color color, float alpha, Vector2 offset)
    {
        SetColor(paint, Tinted(color.WithAlpha(color.A * alpha)).ToSkia());
        foreach (var run in text.Runs)
        {
            if (!run.IsColored)
                Canvas.DrawText(run.Glyphs, offset.X, -offset.Y, paint);
        }
    }

    private void SetColor(SKPaint paint, SKColor color)
    {
        ref var told = ref ReferenceEquals(paint, textFill) ? ref textFillColor : ref textStrokeColor;
        if (told != color)
            (paint.Color, told) = (color, color);
    }
}
