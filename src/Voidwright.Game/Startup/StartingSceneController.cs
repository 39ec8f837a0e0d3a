/*
 * Asks for consent through the channel's SDK, which answers by calling IsOpenLoadingScene: a
 * refusal quits, while consent is saved and opens the loading scene.
 */
namespace Voidwright.Game;

/// <summary>The first scene, which lasts until the player has answered the question of consent.</summary>
public sealed partial class StartingSceneController : Component
{
    private const string PrivacyKey = "VWRPrivacy";

    public void IsOpenLoadingScene(bool consent)
    {
        if (!consent)
        {
            BaseChannelSDK.Instance.QuitGame(false);
            return;
        }

        StoredSettings.SetString(PrivacyKey, "true");
        StoredSettings.Save();
        Scenes.Load(nameof(GameSceneName.LoadingScene));
    }

    protected override void OnStarted()
    {
        // A missing key reads as "false", so skip is set only once an answer was stored.
        var privacyStr = StoredSettings.GetString(PrivacyKey, "false");
        BaseChannelSDK.Instance.beforeInit();
        BaseChannelSDK.Instance.showPrivacy(IsOpenLoadingScene, skip: privacyStr != "false");
    }
}
