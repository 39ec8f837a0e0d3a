namespace Voidwright.Game;

/// <summary>Fits the HUD's weapon row to its width, works its hotkeys, and lets the player aim by clicking.</summary>
/// <remarks>It sits on a child of the row.</remarks>
public sealed class WeaponListManager : TempSingleton<WeaponListManager>
{
    private const float WeaponWidthMinimum = 80;
    private const int DefaultNumWeapons = 7;
    private const int MarkerMargin = 2;

    private static readonly string[] Hotkeys = [.. Enumerable.Range(1, 10).Select(number => $"Weapon {number}")];

    private static readonly Template<SpriteRenderFlashEffect> WeaponTargetTemplate = new("WeaponTarget", BuildMarker);

    /// <summary>A request to aim is waiting for the one before it to end.</summary>
    private bool trackerWait;

    /// <summary>The aiming icon follows the pointer.</summary>
    private bool mouseTracking;
    private bool finishedTracking = true;
    private int _maxElements;
    private WeaponUI? lastWeaponUI;

    private static bool IsPointerPressed => BattleController.Scene is { MouseClick: true };

    private static bool IsCameraDragged => BattleController.Scene is { mouseDragging: true };

    private static bool HasLearntToAim => TutorialManager.Instance.currentStep >= TutorialStep.PowerUp;

    /// <summary>Flashes a frame round the room, as often as the choice is important.</summary>
    public static void SetRoomTarget(RoomEntity room, int flashes)
    {
        var marker = WeaponTargetTemplate.Create(room.Transform);
        marker.SceneObject.Layer = room.SceneObject.Layer;
        marker.SceneObject.RequireComponent<SpriteRenderer>().Size = room.Transform.Size + Vector2.One * MarkerMargin;
        marker.Transform.SetParent(room.Transform.Parent?.Parent, keepWorldPosition: true);
        marker.FlashAndFade(flashes);
    }

    /// <summary>Has the aiming icon follow the pointer until the next press.</summary>
    /// <param name="mouse">False when it is the weapon's hotkey that asks.</param>
    public void ApplyWeaponAimMouseClick(WeaponUI weapon, bool mouse)
    {
        if (!HasLearntToAim || trackerWait)
            return;
        (trackerWait, mouseTracking) = (true, false);
        RunRoutine(AimWhenFree(weapon, mouse));
    }

    public void CancelRoutine() => mouseTracking = false;

    protected override void OnFrame()
    {
        if (BattleController.Hud is not { } hud)
            return;
        var slots = Math.Max(DefaultNumWeapons, (int)((Transform.Parent?.Width ?? 0) / WeaponWidthMinimum));
        if (slots != _maxElements)
            hud.ResizeWeaponList(_maxElements = slots);

        if (
            (TutorialManager.tutorialing && !HasLearntToAim)
            || BattleManager.Instance.currentBattle is not { isReplay: false, ChallengeDesign: null }
        )
            return;
        if ((int)VWRKeyBindings.GetAxis(VWRKeyBindings.ChangeWeaponPage) is not 0 and var pages)
            hud.ChangeWeaponPage(pages);
        for (var slot = 0; slot < Hotkeys.Length; slot++)
        {
            if (VWRKeyBindings.GetButtonDown(Hotkeys[slot]))
                hud.ActivateToggleWeapon(slot);
        }
    }

    // Hiding the row ends its routines, and the next aim must not wait for them.
    protected override void OnDisabled() => (trackerWait, mouseTracking, finishedTracking) = (false, false, true);

    private static void BuildMarker(SceneObject root)
    {
        root.AddComponent(
            new SpriteRenderer
            {
                Sprite = SpriteManager.GetSpriteByKey("weaponTargetFrame")?.NativeSprite,
                DrawMode = SpriteDrawMode.Sliced,
                SortingLayerName = DrawLayers.Outside,
            }
        );
        root.AddComponent<SpriteRenderFlashEffect>();
    }

    private IEnumerator AimWhenFree(WeaponUI weapon, bool buttonActivated)
    {
        do yield return Waits.EndOfFrame;
        while (!finishedTracking);
        (finishedTracking, trackerWait) = (false, false);

        // The second of two requests for one weapon only takes the first back.
        if (lastWeaponUI?.weaponId == weapon.weaponId)
            lastWeaponUI = null;
        else
            yield return Aim(weapon, buttonActivated);
        (mouseTracking, finishedTracking) = (false, true);
    }

    private IEnumerator Aim(WeaponUI weapon, bool buttonActivated)
    {
        mouseTracking = true;
        while (!buttonActivated && (IsPointerPressed || (IsCameraDragged && !BattleSceneUIManager.mouseAttached)))
            yield return Waits.EndOfFrame;
        if (
            BattleController.Hud is not { } hud
            || (!buttonActivated && (IsCameraDragged || BattleSceneUIManager.mouseAttached))
        )
            yield break;

        lastWeaponUI = weapon;
        hud.BeginAimDrag(weapon.weaponId, dragging: false);
        var clicked = false;
        while (mouseTracking)
        {
            hud.AimDragging(weapon.weaponId, dragging: false);
            clicked = IsPointerPressed;
            if (clicked || Input.IsMouseHeld(MouseButton.Right))
                break;
            yield return Waits.EndOfFrame;
        }
        hud.StopAimDrag(weapon.weaponId, cancel: !clicked, dragging: false);
    }
}
