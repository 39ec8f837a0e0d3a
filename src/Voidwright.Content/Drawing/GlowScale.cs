namespace Voidwright.Content;

/// <summary>
/// How the heat of a glowing stroke turns to colour: white above the core mark, then a hot, a warm and a rim tone,
/// each above its own mark, and clear below the rim.
/// </summary>
public sealed record GlowScale(double Core, double Hot, double Warm, double Rim)
{
    public Ink Tone(double heat, Ink hot, Ink warm, Ink rim) =>
        heat > Core ? Palette.White
        : heat > Hot ? hot
        : heat > Warm ? warm
        : heat > Rim ? rim
        : Ink.Clear;
}
