namespace Voidwright.Engine;

/// <summary>The device's text-to-speech queue. A desktop has none, so nothing is spoken.</summary>
public static class Speech
{
    public static void SetUp(string countryCode) { }

    public static void Say(string text, float rate = 1, float pitch = 1) { }

    public static void Stop() { }
}
