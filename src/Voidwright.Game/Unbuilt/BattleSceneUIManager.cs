/*
 * Collects what the battle screen can be asked to do: refresh status, show an outcome, handle crew
 * and room pointer events, and aim weapons. Requests go to Unbuilt.Reached, while the fields hold
 * the selected crew, the result panels and whose ship is in view.
 */
namespace Voidwright.Game;

public partial class BattleSceneUIManager : TempSingleton<BattleSceneUIManager>
{
    public SceneObject? selectedCrew;

    /// <summary>
    /// Declared non-null but starts as null, so it must be assigned before anything dereferences
    /// it. The same holds for defeatPanel and replayOptionsPanel.
    /// </summary>
    public VictoryPanel victoryPanel = null!;

    public DefeatPanel defeatPanel = null!;

    public SceneObject replayOptionsPanel = null!;

    public bool viewingPlayerShip;

    public void UpdateBattleUI(int timeLimit, int frame) => Unbuilt.Reached();

    /// <summary>
    /// Accepts null, so a caller can pass the result of a failed cast to ShipBattleEntity without
    /// checking it.
    /// </summary>
    public void UpdateStatusUI(ShipBattleEntity? ship) => Unbuilt.Reached();

    public void UpdatePlayerStatusUI() => Unbuilt.Reached();

    public void UpdateEnemyStatusUI() => Unbuilt.Reached();

    public void SetBattleButtonsState(bool enabled) => Unbuilt.Reached();

    public void ToggleBattleControls(bool shown) => Unbuilt.Reached();

    public void ClearInputUI() => Unbuilt.Reached();

    public void ShowVictory() => Unbuilt.Reached();

    public void ShowDefeat(bool showDefeatLosses) => Unbuilt.Reached();

    public void ShowTimeout(bool showResults) => Unbuilt.Reached();

    public void ShowEscape(bool showResults) => Unbuilt.Reached();

    public void ShowChallengeResults() => Unbuilt.Reached();

    public void SetChatUIState(bool shown) => Unbuilt.Reached();

    public void AskToUseRevive() => Unbuilt.Reached();

    public void StartFinalizeBattle() => Unbuilt.Reached();

    public void EnableGameOverButton() => Unbuilt.Reached();

    public void ShowHazardEffect(float seconds) => Unbuilt.Reached();

    public void AnimateExpText(int xp) => Unbuilt.Reached();

    public void CancelCrewTarget() => Unbuilt.Reached();

    public void CrewMouseEvent(SceneObject crew, PointerEventKind type, PointerEvent data) => Unbuilt.Reached();

    public void RoomMouseEvent(SceneObject room, PointerEventKind type, PointerEvent data) => Unbuilt.Reached();

    /// <summary>
    /// Shared by every UI manager instance, so it keeps its value when the scene's manager is
    /// replaced.
    /// </summary>
    public static bool mouseAttached;

    public void ResizeWeaponList(int newSize) => Unbuilt.Reached();

    public void ChangeWeaponPage(int delta) => Unbuilt.Reached();

    public void ActivateToggleWeapon(int slot) => Unbuilt.Reached();

    /// <summary>
    /// Opens the aiming sequence that AimDragging continues and StopAimDrag ends; all three
    /// identify the weapon by slot, and the last one adds a cancel flag.
    /// </summary>
    public void BeginAimDrag(int slot, bool dragging) => Unbuilt.Reached();

    public void AimDragging(int slot, bool dragging) => Unbuilt.Reached();

    public void StopAimDrag(int slot, bool cancel, bool dragging) => Unbuilt.Reached();
}
