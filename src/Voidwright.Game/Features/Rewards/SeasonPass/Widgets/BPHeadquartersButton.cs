using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The season pass button of the home and galaxy HUDs: the season's icon and the number of rewards waiting.</summary>
public sealed class BPHeadquartersButton : Component
{
    private Image? icon;
    private SceneObject? collectableRewardsIcon;
    private TextLabel? collectableRewardsText;

    public int Counted { get; private set; }

    public void UpdateCollectibleCounter()
    {
        Counted = RewardManager.Instance.GetCurrentCollectableRewardDesignsForActiveSeason().Count;
        collectableRewardsIcon?.SetActive(Counted > 0);
        collectableRewardsText?.Text = Counted.ToString(CultureInfo.InvariantCulture);
    }

    // The button comes from the HUD's kit, so the badge is added here.
    protected override void OnCreated()
    {
        icon = GetComponentsInChildren<Image>(includeInactive: true).Find(image => image.SceneObject.Name == "Icon");
        Badge().Hidden().As(out SceneObject badge).As(out TextLabel count).Under(Transform);
        (collectableRewardsIcon, collectableRewardsText) = (badge, count);
    }

    protected override void OnStarted()
    {
        // The key's own icon is the default only between seasons; a season without an icon leaves the kit's.
        var season = SeasonManager.Instance.CurrentActiveSeasonDesign;
        icon.SetImageSprite(
            season is null ? SpriteManager.GetSpriteByKey("BFButtonIcon") : season.IconSprite,
            nativeSize: true
        );
        UpdateCollectibleCounter();
    }
}
