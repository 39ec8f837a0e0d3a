namespace Voidwright.Game;

/// <summary>Lets a developer see what a decimal becomes as a floating-point number.</summary>
public sealed class FloatingPointTester : Component
{
    public decimal value { get; set; }

    public void TestFloatingPointConversion() =>
        VWRDebug.LogFormat("Floating Point Result for {0}: {1}", value, (double)value);
}
