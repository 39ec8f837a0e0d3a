/*
 * Draws a long-lived bar after each of a chain of changes and compares its pixels with those of a
 * new bar brought to the same state, once for each value of isSoftware. Changes to the bar itself
 * are collected in a list, which Made replays on the new bar. Changes to the holder or its group
 * already reach both bars, since both hang under the same holder. The two bars take turns in being
 * visible, so a shot holds one of them at a time.
 */
using SkiaSharp;

namespace Voidwright.Game.Tests;

public sealed class DivisionBarDrawingTests : GameTest
{
    /// <summary>
    /// A bar repeats the corners that it last gave while its points, its rectangle and its colour are as they were.
    /// Each step changes one of them, or the group or place around it, and the bar must look, drawn after the change
    /// and drawn again, exactly as one made afresh with the same settings.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABarRepeatedOrChangedLooksAsOneDrawnAfresh(bool isSoftware)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var holder = new SceneObject("Holder", canvas.Transform).Transform;
        holder.SetRectangle(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(40, 40), new(300, 100));
        var group = holder.SceneObject.AddComponent(new CanvasGroup());
        var changes = new List<Action<DivisionBarUI>>();
        DivisionBarUI Made()
        {
            var owner = new SceneObject("Bar", holder);
            owner.Transform.SetRectangle(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10), new(200, 24));
            var made = owner.AddComponent(new DivisionBarUI { MAXPoints = 12, Point = 12 });
            // The replay keeps the order of the steps. The move adds to the position, so a new bar
            // starting at (10, 10) ends at (13.5, 12), just where the long-lived bar stands.
            foreach (var change in changes)
                change(made);
            return made;
        }
        var bar = Made();

        var steps = new (string Change, Action<DivisionBarUI>? OfBar, Action? Around)[]
        {
            ("nothing", null, null),
            ("nothing again", null, null),
            ("hit", made => (made.Point, made.Damages) = (7, 3), null),
            ("its damage faded", made => made.Damages = 1.5f, null),
            ("mended", made => made.Point = 9, null),
            ("of more points", made => made.MAXPoints = 20, null),
            ("of too many points for segments", made => made.MAXPoints = 40, null),
            ("recoloured", made => made.SetColor(new(0.2f, 0.9f, 0.4f, 0.8f)), null),
            ("resized", made => made.Transform.Size = new(150, 18), null),
            ("moved", made => made.Transform.AnchoredPosition += new Vector2(3.5f, 2), null),
            ("faded by its group", null, () => group.Alpha = 0.6f),
            ("its holder moved", null, () => holder.AnchoredPosition = new(55.25f, 30)),
            ("nothing after all that", null, null),
        };
        foreach (var (change, ofBar, around) in steps)
        {
            if (ofBar is not null)
            {
                changes.Add(ofBar);
                ofBar(bar);
            }
            around?.Invoke();
            // Two shots with nothing changed between them: the first shows the bar just after the
            // change, the second shows it repeated.
            var (drawn, again) = (Shot(isSoftware), Shot(isSoftware));
            // Both bars lie in the same place, so the old one is hidden while the new one is
            // drawn; otherwise a half-transparent colour would be blended twice.
            bar.Enabled = false;
            var fresh = Made();
            var expected = Shot(isSoftware);
            fresh.SceneObject.DestroyNow();
            bar.Enabled = true;

            Assert.True(drawn.SequenceEqual(expected), $"Drawn after: {change}");
            Assert.True(again.SequenceEqual(expected), $"Repeated after: {change}");
        }
    }

    private static byte[] Shot(bool isSoftware)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Picture.Draw(surface.Canvas, isSoftware);
        using var image = surface.Snapshot();
        // The pixels are copied because the span points into the image, which is disposed on
        // return.
        return image.PeekPixels().GetPixelSpan().ToArray();
    }
}
