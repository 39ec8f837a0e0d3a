namespace Voidwright.Game;

/// <summary>Lets a developer hear the recording of a text.</summary>
public sealed class StreamedAudioTester : Component
{
    public string textToSpeech { get; set; } = "";

    public void TestTextToSpeech() => SoundManager.Instance.PlaySoundForText(textToSpeech);
}
