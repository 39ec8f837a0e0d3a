using static Voidwright.Game.Kit;
using static Voidwright.Game.SettingRows;

namespace Voidwright.Game;

/// <summary>
/// The privacy page. Consent is given once, when the game first starts, and this edition offers no way to take it back
/// here; the page says where the policy is.
/// </summary>
public sealed class PrivacySettingsTab : SerializableSettingTab
{
    public void ResetConsent() => PlayClick();

    public void ConsentCheck() { }

    public void ConsentConfirmed() { }

    public void RequestDataDeletion() { }

    protected override void OnCreated() => OnHashMapInitialize();

    private static void ShowPolicy()
    {
        PlayClick();
        UrlOpener.Open(WebPages.Privacy(BaseChannelSDK.Instance.GetPlatformType()));
    }

    [Template]
    private void BuildView() =>
        Page(
            this,
            Heading("Privacy"),
            Line(TextButton("Privacy Policy", ShowPolicy, icon: Glyph.Book).OwnSound(), out TextLabel policy)
                .Set<Transform>(_ =>
                    policy.Text =
                        "What the game keeps about you and why. You agreed to it when the game first started.".Translate()
                )
        );
}
