namespace Voidwright.Engine;

/// <summary>Sources whose volume is turned together.</summary>
public sealed class SoundGroup(string name)
{
    public string Name => name;
    public float Volume { get; set; } = 1;
}
