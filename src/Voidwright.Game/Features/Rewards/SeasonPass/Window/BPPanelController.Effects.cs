/*
 * Plays the two timed effects of the window and keeps the static instance true as windows come and
 * go. EnableRewardPanelUI swaps the window's content for the collected reward and back behind a
 * touch block, while StartBloomEffect drives the scene's bloom up and down through curTween.
 * OnDestroyed undoes what outlasts the window: running tweens, bloom, post-processing and music.
 */
namespace Voidwright.Game;

// The window's life, the panel that shows a collected reward, and the flash of the bloom.
public sealed partial class BPPanelController
{
    public void EnableRewardPanelUI(RewardDesign? rewardDesign)
    {
        if (rewardDesign is null)
            return;
        SoundManager.Instance.PlaySound("RewardCollect.ogg");
        UIContainerBlockTouch.SetActive(true);
        switch (CardLooks.GiftOf(rewardDesign))
        {
            // A character or item whose design is not found fails its guard and falls through to
            // the general case, which shows the gift itself.
            case { resourceType: CurrencyType.Character } gift
                when CharacterManager.Instance.GetCharacterDesignByID(gift.resourceId) is { } crew:
                rewardCollectPanel.UpdateCharacterUI(crew);
                break;
            case { resourceType: CurrencyType.Item } gift
                when ItemManager.Instance.GetItemDesignByID(gift.resourceId) is { } item:
                rewardCollectPanel.UpdateItemUI(item);
                break;
            case { } gift:
                rewardCollectPanel.UpdateOtherUI(gift);
                break;
        }

        Tweens
            .Fade(uiContainerCanvasGroup, 0, FadeSeconds)
            .Then(() =>
            {
                // Made transparent as it is switched on, so it cannot appear at the alpha an
                // earlier showing left.
                rewardCollectPanel.SetActive(true);
                rewardCollectPanelCanvasGroup.Alpha = 0;
                Tweens.Fade(rewardCollectPanelCanvasGroup, 1, FadeSeconds);
            });
        // A bare timer that starts together with the first fade: the reward is fully lit from
        // about 0.3 to 2 seconds, and the content is back at about 2.3.
        Tweens
            .Value(this, 0, 1, RewardShownSeconds, _ => { })
            .Then(() =>
                Tweens
                    .Fade(rewardCollectPanelCanvasGroup, 0, FadeSeconds)
                    .Then(() =>
                        Tweens
                            .Fade(uiContainerCanvasGroup, 1, FadeSeconds)
                            .Then(() =>
                            {
                                // Touches return only once the content is fully visible again.
                                UIContainerBlockTouch.SetActive(false);
                                rewardCollectPanel.SetActive(false);
                            })
                    )
            );
    }

    public void StartBloomEffect()
    {
        if (!BloomController.Exists())
            return;
        // A flash still running would write to the same bloom as the new one. The field is handed
        // to the second half when the first ends, so that stopping it stops whichever half runs.
        curTween?.Stop();
        // Held in a local, so that both halves drive the same bloom even if the field is given
        // another.
        var bloom = BloomController;
        var intensity = Rng.Range(intensityRange.Min, intensityRange.Max);
        bloom.Threshold = Rng.Range(thresholdRange.Min, thresholdRange.Max);
        curTween = Tweens
            .Value(this, 0, intensity, fadeInDuration, value => bloom.Intensity = value)
            .Then(() =>
                curTween = Tweens
                    .Value(this, bloom.Intensity, 0, fadeOutDuration, value => bloom.Intensity = value)
                    .Then(() => (bloom.Intensity, bloom.Threshold) = (0, 0))
            );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Fetched before anything else can use it: the fades and OnDestroyed both rely on this
        // group.
        rewardCollectPanelCanvasGroup = rewardCollectPanel.SceneObject.GetOrAddComponent<CanvasGroup>();
        if (instance.Exists() && instance != this)
        {
            // The window taken away never closes, so what its opener asked to be done on its closing is done now:
            // else the home's top keys, which the home's pass locks, would stay locked.
            instance.closeAction?.Invoke();
            instance.SceneObject.Destroy();
        }
        instance = this;
    }

    protected override void OnStarted()
    {
        SoundManager.Instance.PlayMusic("BattlePass", 1, 0);
        SeasonManager.Instance.CacheLatestUserPoint();
    }

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        // The fades run on the groups' own objects, so they are stopped there and their follow-ups
        // do not reach a window that is gone.
        Tweens.Stop(uiContainerCanvasGroup.SceneObject);
        Tweens.Stop(rewardCollectPanelCanvasGroup.SceneObject);
        // A flash cut short would leave the scene's bloom lit. The zeros are written after Finish
        // so that they have the last word.
        if (curTween is not null && BloomController.Exists())
        {
            curTween.Finish();
            (BloomController.Intensity, BloomController.Threshold) = (0, 0);
        }
        MainSceneUIManager.Instance.OrNull()?.EnablePostProcessingEffect(false);
        // December, counted in UTC, has its own home music.
        SoundManager.Instance.PlayMusic(Time.UtcNow.Month == 12 ? "MainSceneChristmas" : "MainScene", 1, 0);
        // When a newer window has taken over, instance already names that one and must be left
        // alone.
        if (instance == this)
            instance = null;
    }
}
