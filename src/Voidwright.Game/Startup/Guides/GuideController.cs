/*
 * Joins a running guide, kept as a GuideHandler, to the controls that register themselves by
 * GuideEvent. StartGuide creates the handler and asks it for the first step; each ToggleGuideEvent
 * then moves to the next, hides the arrow and points it at that step's control if one is
 * registered. Controls and steps may arrive in either order, since RegisterGuideObject also checks
 * the awaited step. The handler stays until EndGuide or another start replaces it, even once the
 * step is End.
 */
namespace Voidwright.Game;

/// <summary>Leads the player through a few taps by pointing an arrow at the next control.</summary>
public sealed class GuideController
{
    /// <summary>While set, a control that appears is not pointed at.</summary>
    public static bool guideDisabled;

    private static GuideController? instance;

    private readonly Dictionary<GuideEvent, GuideObject> registeredObjects = [];
    private readonly GuideCanvas guideCanvas = Templates.Get("GuideCanvas").Create<GuideCanvas>();
    private AchievementDesign? currentAchievementGuide;
    private GuideHandler? currentGuideHandler;

    /// <summary>
    /// A reset drops the instance, so the next use of Instance builds a new controller with its own
    /// canvas and an empty registry.
    /// </summary>
    static GuideController() => Runtime.Resetting += () => (instance, guideDisabled) = (null, false);

    private GuideController()
    {
        guideCanvas.SceneObject.KeepAcrossScenes();
        HideGuide();
    }

    public static GuideController Instance => instance ??= new();

    /// <summary>The event whose control the arrow should point at.</summary>
    public GuideEvent currentGuideEvent { get; private set; }

    public void StartGuide(GuideType type)
    {
        currentGuideHandler = new(type);
        ToggleGuideEvent(GuideEvent.None, forceToggle: false);
    }

    public void StartGuide(AchievementDesign design)
    {
        // Set before the guide starts, because the first step may call Target at once, which reads
        // the design.
        currentAchievementGuide = design;
        StartGuide(design.GuideType);
    }

    /// <summary>Moves on, if that is the event that the guide waits for.</summary>
    public void ToggleGuideEvent(GuideEvent guideEvent, bool forceToggle = false)
    {
        // None passes at any time and points the arrow again at the current step; other events
        // must be the awaited one or be forced.
        if (
            currentGuideHandler is null
            || (guideEvent != GuideEvent.None && guideEvent != currentGuideEvent && !forceToggle)
        )
            return;

        currentGuideEvent = currentGuideHandler.GetNextEvent(guideEvent);
        HideGuide();
        // With no control registered for the step, the arrow stays hidden until
        // RegisterGuideObject brings one.
        if (registeredObjects.GetValueOrDefault(currentGuideEvent).OrNull() is { } next)
            Target(next);
    }

    public void RegisterGuideObject(GuideObject guideObject)
    {
        registeredObjects[guideObject.GuideEvent] = guideObject;
        if (currentGuideHandler is not null && currentGuideEvent == guideObject.GuideEvent && !guideDisabled)
            Target(guideObject);
    }

    public void DeRegisterGuideObject(GuideObject guideObject) => registeredObjects.Remove(guideObject.GuideEvent);

    /// <summary>Hides the arrow; the guide keeps running.</summary>
    public void HideGuide() => guideCanvas.ToggleArrow(false);

    public void EndGuide()
    {
        (currentAchievementGuide, currentGuideHandler, currentGuideEvent) = (null, null, GuideEvent.None);
        HideGuide();
    }

    public GuideType GetCurrentGuideType() => currentGuideHandler?.GuideType ?? GuideType.None;

    public bool GetCurrentGuideAchievementDesign(
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AchievementDesign? design
    ) => (design = currentAchievementGuide) is not null;

    /// <summary>Whether what the achievement's guide leads to can be done now.</summary>
    public bool CanAchieveGuide(AchievementDesign design)
    {
        if (design.GuideType is not (GuideType.UpgradeRoom or GuideType.BuyRoom))
            return true;

        var rooms = RoomManager.Instance;
        // A room design that is not found counts as not achievable.
        return rooms.GetRoomDesignById(design.GuideArgument) is { } room
            && (
                design.GuideType == GuideType.BuyRoom
                    ? rooms.IsRoomBuildable(room)
                    : rooms.IsRoomUpgradableToLevel(room, design.AchievementGoal)
            );
    }

    private void Target(GuideObject guideObject)
    {
        // Only guides started from an achievement are checked; a refused one keeps its step but
        // gets no arrow.
        if (currentAchievementGuide is { } design && !CanAchieveGuide(design))
            return;

        guideCanvas.SetArrowTarget(guideObject.SceneObject);
        guideCanvas.ToggleArrow(guideObject.GuideEvent == currentGuideEvent);
    }
}
