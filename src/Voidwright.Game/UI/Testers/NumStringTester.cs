namespace Voidwright.Game;

/// <summary>Lets a developer see how a number is shortened for display.</summary>
public sealed class NumStringTester : Component
{
    public int conversion { get; set; }
    public bool roundUp { get; set; } = true;
    public bool truncateMillions { get; set; } = true;
    public bool showAll { get; set; }

    public void TestNumStringConversion() =>
        VWRDebug.LogFormat(
            "Conversion Result for {0}: {1}",
            conversion,
            conversion.ToFormattedString(roundUp, truncateMillions, showAll)
        );
}
