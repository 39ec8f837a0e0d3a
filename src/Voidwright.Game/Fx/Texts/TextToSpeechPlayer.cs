namespace Voidwright.Game;

/// <summary>Has the device read its object's label aloud while that shows.</summary>
public sealed class TextToSpeechPlayer : Component
{
    protected override void OnEnabled()
    {
        if (FeatureManager.enableTutorialGirlTTS && GetComponent<TextLabel>() is { } label)
            Speech.Say(label.Text, Configuration.ttsRate, Configuration.ttsPitch);
    }

    protected override void OnDisabled() => Speech.Stop();
}
