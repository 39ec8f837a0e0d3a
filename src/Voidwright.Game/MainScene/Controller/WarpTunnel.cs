namespace Voidwright.Game;

/// <summary>Stars drawn out into lines, which shorten to points as the ship slows.</summary>
public sealed class WarpTunnel : Graphic
{
    private const int Count = 140;
    private const float LongestStreak = 220;

    private static readonly Color[] Colors = [Theme.Text, Tone.Teal.Ink(3), Tone.Teal.Ink(), Tone.Violet.Ink(3)];

    private float progress;
    private float stretch;

    public WarpTunnel() => IsRaycastTarget = false;

    /// <param name="pass">Runs from 0 to 1 and round again.</param>
    /// <param name="speed">1 at full warp.</param>
    public void Show(float pass, float speed) => (progress, stretch) = (pass, speed);

    protected override void Render(DrawList list, Color color)
    {
        var area = Transform.Rect;
        for (var star = 0; star < Count; star++)
        {
            // A whole number of laps to a pass, so that nothing jumps when the pass begins again.
            var laps = 1 + star % 5;
            var length = 1 + LongestStreak * stretch * laps / 5;
            var along = (StarStreaks.Scatter(star, 1) + progress * laps) % 1;
            var head = new Vector2(
                area.Max.X - along * (area.Width + LongestStreak),
                area.Y + MathF.Floor(StarStreaks.Scatter(star, 2) * area.Height)
            );
            var ink = Colors[star % Colors.Length].WithAlpha(color.A * (0.2f + 0.06f * laps));
            for (var share = 1f; share > 0.2f; share /= 2)
                list.DrawSprite(null, new(head, new(length * share, laps > 3 ? 1 : 0.5f)), ink);
        }
    }
}
