/*
 * Shows and hides the versus screen and fills it with a battle's names and ships. ToggleVisibility
 * stores an end action and sets the animator's flag; the animation later calls AnimationEnded or
 * Hidden, which run that action. It does not activate the object, which has to be active for the
 * animation to play. UpdateUI shows each ship as a picture or has a whole ship created, which
 * comes back through PlaceShip and then GridCreated.
 */
namespace Voidwright.Game;

/// <summary>Introduces a battle with the two ships and their names, and stays up while the battle scene loads.</summary>
public sealed partial class VSTransitionScreen : Component
{
    private const string ShownFlag = "IsShown";
    private const string ShowState = "Show";

    [Wired]
    private TextLabel _lhsUsernameText = null!;

    [Wired]
    private TextLabel _rhsUsernameText = null!;

    [Wired]
    private VSTransitionShip topShip = null!;

    [Wired]
    private VSTransitionShip bottomShip = null!;

    [Wired]
    private Gradient topLine = null!;

    [Wired]
    private Gradient bottomLine = null!;

    [Wired]
    private Image leftSideImage = null!;

    [Wired]
    private Image leftNameImage = null!;

    [Wired]
    private Image vsImage = null!;

    [Wired]
    private Image rightSideImage = null!;

    [Wired]
    private Image rightNameImage = null!;

    [Wired]
    private Animator animator = null!;

    [Wired]
    private CanvasGroup group = null!;

    private Action? endAction;

    /// <summary>
    /// An active object is not enough: the alpha stays 0 from waking until the Show state runs.
    /// </summary>
    public bool IsShowing => SceneObject.IsActiveSelf && group.Alpha > 0;

    /// <summary>The action always runs, also when the screen already is as it should be.</summary>
    public void ToggleVisibility(bool isShown, Action? endAction)
    {
        // Only one action is held, so a call made before the animation ends replaces the action of
        // the call before.
        this.endAction = endAction;
        // Read before SetBool overwrites it, as the restart below depends on the old value.
        var wasShown = animator.GetBool(ShownFlag);
        animator.SetBool(ShownFlag, isShown);
        group.BlocksRaycasts = isShown;
        // A change of the flag moves the animator by itself. Showing again changes nothing, so the
        // state is replayed to reach its end callback. Hiding a screen that is not visible skips
        // the animation and finishes at once.
        if (isShown && wasShown)
            animator.Play(ShowState);
        else if (!isShown && !IsShowing)
            Hidden();
    }

    public void UpdateUI(VWBattle? battleModel)
    {
        if (battleModel is null)
            return;

        var namesCaptains = battleModel.BattleType is BattleType.Mission or BattleType.PVE;
        _lhsUsernameText.Text = RichText.MakeSafe(
            namesCaptains ? battleModel.AttackingVwUser?.Name : battleModel.AttackingShipName
        );
        _rhsUsernameText.Text = RichText.MakeSafe(
            namesCaptains ? battleModel.DefendingVwUser?.Name : battleModel.DefendingShipName
        );
        // Ships from an earlier battle go first, or the new ones would stand among them.
        DestroyShipImages();
        ShowShip(topShip, battleModel.AttackingVWShip, AttackingShipCreated);
        ShowShip(bottomShip, battleModel.DefendingVWShip, DefendingShipCreated);
    }

    public void AnimationEnded()
    {
        // The field is cleared before the call because the action may itself call ToggleVisibility
        // and store a new one, which clearing afterwards would erase. It also keeps an action from
        // running twice, once after Show and again after Hide.
        var ended = endAction;
        endAction = null;
        ended?.Invoke();
    }

    public void DestroyShipImages()
    {
        topShip.Transform.DestroyChildren();
        bottomShip.Transform.DestroyChildren();
    }

    public void AttackingShipCreated(ShipEntity shipEntity) => PlaceShip(topShip, shipEntity);

    public void DefendingShipCreated(ShipEntity shipEntity) => PlaceShip(bottomShip, shipEntity);

    public void GridCreated(ShipEntity shipEntity)
    {
        RunRoutine(CreateRooms());

        IEnumerator CreateRooms()
        {
            // The ship can be destroyed during this wait, for instance by DestroyShipImages, hence
            // the check that follows.
            yield return Waits.EndOfFrame;
            if (shipEntity.Exists())
                RoomManager.Instance.CreateCanvasRooms(shipEntity, null, createExteriorOnly: true);
        }
    }

    protected override void OnEnabled()
    {
        leftNameImage.Sprite = rightNameImage.Sprite = Artwork("versus_screen_asset1");
        leftSideImage.Sprite = rightSideImage.Sprite = Artwork("versus_screen_asset2");
        vsImage.Sprite = Artwork("versus_screen_asset3");
        // Takes its size from the sprite, so it has to come after the sprite is set.
        vsImage.SetNativeSize();
        topLine.Enabled = bottomLine.Enabled = true;
    }

    // A restart between the two scenes leaves nobody to take the screen down.
    protected override void OnFrame()
    {
        // ToggleVisibility clears the flag, so this acts once and not on every frame of the
        // loading scene. Passing null drops an action that is still waiting.
        if (Scenes.Current == nameof(GameSceneName.LoadingScene) && animator.GetBool(ShownFlag))
            ToggleVisibility(false, null);
    }

    /// <summary>The sprite table's picture, kept through the change of scene, or else the one that ships with the client.</summary>
    private static Sprite? Artwork(string key)
    {
        SpriteManager.GetSpriteByKey(key)?.ImageVwFile?.ShouldPersistTextureData = true;
        return InlineSprites.OfKey(key) ?? Resources.Sprite($"Overlays/{key}", slicedInThirds: true);
    }

    private static void ShowShip(VSTransitionShip area, VWShip? ship, ShipManager.ShipCreationDelegate created)
    {
        // Exactly one display is used: the hull's picture, or a created ship with the picture
        // switched off. Only the second path needs the null check here, as UpdateDisplay does its
        // own.
        area.Picture.Enabled = !FeatureManager.enableTrueVSDisplay;
        if (area.Picture.Enabled)
            area.UpdateDisplay(ship);
        else if (ship is not null)
            ShipManager.Instance.CreateCanvasShip(ship, area.SceneObject, null, created, true);
    }

    private void PlaceShip(VSTransitionShip area, ShipEntity ship)
    {
        area.SetShipEntity(ship);
        ship.Transform.AnchoredPosition = Vector2.Zero;
        ship.CreateGridsNew(GridCreated, false, false);
    }

    private void Hidden()
    {
        DestroyShipImages();
        group.Alpha = 0;
        SceneObject.SetActive(false);
        // Runs last, so an action that shows the screen again is not undone by the deactivation
        // above.
        AnimationEnded();
    }
}
