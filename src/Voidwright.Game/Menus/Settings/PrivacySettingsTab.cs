/*
 * Shows four buttons about consent and data, each beside a fixed line of translated text. Only the
 * reset button does something when pressed, which is to play the click sound; the other three
 * handlers are empty. The page puts no setting in either map, so the settings window finds no
 * differences here and keeps Apply and Discard hidden.
 */
using static Voidwright.Game.Kit;
using static Voidwright.Game.SettingRows;

namespace Voidwright.Game;

/// <summary>
/// The privacy page. Consent is given once, when the game first starts; the page's controls have no effect in this
/// edition.
/// </summary>
public sealed class PrivacySettingsTab : SerializableSettingTab
{
    public void ResetConsent() => PlayClick();

    public void ConsentCheck() { }

    public void ConsentConfirmed() { }

    public void RequestDataDeletion() { }

    protected override void OnCreated() => OnHashMapInitialize();

    /// <summary>
    /// Line assigns each label through its out parameter before the lambda that fills the label is
    /// made.
    /// </summary>
    [Template]
    private void BuildView() =>
        Page(
            this,
            Heading("Privacy"),
            Line(TextButton("Reset Consent", ResetConsent), out TextLabel reset)
                .Set<Transform>(_ => reset.Text = "You agreed when the game first started.".Translate()),
            Line(TextButton("Check Consent", ConsentCheck), out TextLabel check)
                .Set<Transform>(_ => check.Text = "Your consent is kept on this device.".Translate()),
            Line(TextButton("Confirm Consent", ConsentConfirmed), out TextLabel confirm)
                .Set<Transform>(_ => confirm.Text = "Nothing more is needed in this edition.".Translate()),
            Line(TextButton("Delete My Data", RequestDataDeletion), out TextLabel deletion)
                .Set<Transform>(_ => deletion.Text = "This edition keeps no data to delete here.".Translate())
        );
}
