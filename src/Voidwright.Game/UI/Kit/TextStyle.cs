namespace Voidwright.Game;

/// <summary>The size, colour and weight of a label.</summary>
public sealed record TextStyle(int Size, Color Color, bool Bold = false)
{
    /// <summary>For the one word that a whole screen is about, such as a battle's result.</summary>
    public static readonly TextStyle Banner = new(28, Tone.Amber.Ink(3), Bold: true);
    public static readonly TextStyle Title = new(14, Theme.Text, Bold: true);
    public static readonly TextStyle Heading = new(10, Tone.Teal.Ink(3), Bold: true);
    public static readonly TextStyle Strong = new(10, Theme.Text, Bold: true);
    public static readonly TextStyle Body = new(10, Theme.Soft);
    public static readonly TextStyle Small = new(8, Theme.Soft);
    public static readonly TextStyle Hint = new(8, Theme.Muted);
}
