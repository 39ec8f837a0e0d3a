/*
 * Keeps a pool of hidden gift boxes on a circle and shows one when a mission's reward is earned.
 * StartWithStarSystemId loads the missions of a system and shows those that are not locked, and
 * OnExplorationUpdated shows others as progress reaches their percentage. Both go through
 * ShowExplorationGift, which takes a box from the pool; GiftSelect returns it on a tap and passes
 * its scene object to giftClicked.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Puts a gift in orbit for each exploration reward of a system that has been earned.</summary>
public sealed class GSExplorationGiftController : Component
{
    private const int PoolSize = 4;
    private const float OrbitRadius = 150;

    public Action<SceneObject>? giftClicked;

    /// <summary>The idle gifts, which are handed out from the front.</summary>
    [Wired]
    private readonly List<GSExplorationGift> gifts = [];

    /// <summary>The missions that have had their turn. None gets a second gift while the panel lives.</summary>
    private readonly HashSet<MissionDesign> _activeExplorationMissions = [];

    private List<MissionDesign> _currentExplorationMissions = [];

    public void StartWithStarSystemId(int starId)
    {
        _currentExplorationMissions = MissionManager.Instance.GetValidExplorationMissionForStarSystem(starId) ?? [];
        foreach (var mission in _currentExplorationMissions.Where(mission => !mission.IsLocked))
            ShowExplorationGift(mission);
    }

    public void OnExplorationUpdated(double explorationProgress)
    {
        foreach (var mission in _currentExplorationMissions)
        {
            if (mission.ExplorationPercentage <= explorationProgress)
                ShowExplorationGift(mission);
        }
    }

    public void GiftSelect(GSExplorationGift gift)
    {
        // Taps are switched off before the box rejoins the pool, so that a second tap cannot add
        // it twice. ShowExplorationGift switches them on again.
        gift.button.Interactable = false;
        gifts.Add(gift);
        giftClicked?.Invoke(gift.SceneObject);
    }

    protected override void OnDestroyed()
    {
        giftClicked = null;
        _currentExplorationMissions = [];
        _activeExplorationMissions.Clear();
        gifts.ForEach(gift => gift.clickCallback = null);
    }

    private void ShowExplorationGift(MissionDesign mission)
    {
        // Add returns false for a mission already recorded, so repeated progress updates end here.
        if (!_activeExplorationMissions.Add(mission) || gifts is not [var gift, ..])
            return;
        gifts.RemoveAt(0);
        (gift.currentMissionDesign, gift.button.Interactable) = (mission, true);
        gift.SetActive(true);
    }

    [Template]
    private void BuildView()
    {
        var root = Root(this).Size(0);
        for (var i = 0; i < PoolSize; i++)
        {
            root.With(Embed(out GSExplorationGift gift).Hidden().Into(gifts));
            // Spaces the boxes evenly: with four, i = 1 is a quarter turn, whose cosine 0 and sine
            // 1 give about (0, 150).
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / PoolSize);
            (gift.Transform.LocalPosition, gift.clickCallback) = (new Vector2(cos, sin) * OrbitRadius, GiftSelect);
        }
    }
}
