namespace Voidwright.LocalServer;

/// <summary>The state of one battle at some of its frames, as XML. This server does not simulate, so a test records them.</summary>
public sealed class RecordedFrames
{
    public Dictionary<int, string> ByFrame { get; } = [];
}
