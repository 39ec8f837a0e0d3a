namespace Voidwright.Engine;

/// <summary>The device's text-to-speech queue.</summary>
public static class Speech
{
    private static string countryCode = "";

    static Speech() => Runtime.Resetting += () => countryCode = "";

    /// <summary>Raised with each text as it is handed to the device.</summary>
    public static event Action<string>? Saying;

    /// <summary>
    /// The system's voice, which the entry point gives: it is handed the text, the country whose voice reads it, and
    /// the rate and pitch, 1 being the voice's own. Without one, as when the engine runs without a desktop, nothing is
    /// heard.
    /// </summary>
    public static ISpeaker? System { get; set; }

    /// <summary>Chooses the voice of a country from now on.</summary>
    public static void SetUp(string countryCode) => Speech.countryCode = countryCode;

    /// <summary>Queues a text behind whatever is being read.</summary>
    public static void Say(string text, float rate = 1, float pitch = 1)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        Saying?.Invoke(text);
        System?.Say(text, countryCode, rate, pitch);
    }

    /// <summary>Silences what is being read and forgets what is queued.</summary>
    public static void Stop() => System?.Stop();

    public interface ISpeaker
    {
        void Say(string text, string countryCode, float rate, float pitch);

        void Stop();
    }
}
