using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Widgets that several rows of the ladder window are made of.</summary>
internal static class LadderViews
{
    /// <summary>A bar with its figures written on it.</summary>
    public static View ProgressBar(out Image fill, out TextLabel figures)
    {
        var bar = Bar(Tone.Teal, height: 14).ContentAs(out fill);
        Label("", TextStyle.Strong with { Size = 8 }).Centered().Outlined().As(out figures).Under(bar.Transform);
        return bar;
    }

    /// <summary>The place at the head of a leaderboard's row.</summary>
    public static View Place() => Label("", TextStyle.Title).Tint(Tone.Amber).Centered().Width(28);
}
