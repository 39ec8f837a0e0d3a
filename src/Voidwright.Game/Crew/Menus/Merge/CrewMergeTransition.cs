/*
 * Takes the consumed crew member off the ship, then plays a timed routine in which the two meet,
 * one dies and the other turns white. Both characters must be set before ShowMenu, which otherwise
 * opens the screen without a routine. The Skip button and the end of the routine both call
 * HandleClose, and CloseMenu reports to closeAction.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Shows a crew member consuming their copy, once the server has agreed to it.</summary>
public sealed class CrewMergeTransition : MenuPanel
{
    public VWCharacter? consumingCharacter;
    public VWCharacter? consumedCharacter;
    public Action? closeAction;

    private readonly CrewMeeting meeting = new();

    [Wired]
    private SceneObject screen = null!;

    public override void ShowMenu()
    {
        base.ShowMenu();
        if (consumingCharacter is null || consumedCharacter is null)
            return;
        // Done before the animation starts, so that skipping it leaves the ship in the same state
        // as watching it.
        CrewMenus.RemoveFromShip(consumedCharacter);
        RunRoutine(StartMergeAnimation(consumingCharacter, consumedCharacter));
    }

    public override void CloseMenu()
    {
        // Keeps closeAction from running for a menu that is not shown.
        if (!isShown)
            return;
        base.CloseMenu();
        closeAction?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        meeting.CreateBackground();
    }

    /// <summary>
    /// The walks take 1.5 seconds each, so the whole lasts about 3 + 0.5 + 0.5 + 3 + 1 = 8 seconds.
    /// </summary>
    private IEnumerator StartMergeAnimation(VWCharacter consuming, VWCharacter consumed)
    {
        SharedManager.DoFadePanel(screen, 1, 1, zeroAlpha: true);
        var (consumingCharacterEntity, consumedCharacterEntity) = (
            meeting.Enter(consuming, -1),
            meeting.Enter(consumed, 1)
        );
        yield return CrewMeeting.Approach(consumingCharacterEntity, consumedCharacterEntity);
        yield return Yielders.Get(0.5f);
        consumedCharacterEntity.CharacterDie();
        yield return Yielders.Get(0.5f);
        consumingCharacterEntity.TintToWhite(true);
        yield return Yielders.Get(3);
        // The fade is not waited for by itself; the one-second wait after it holds back the
        // closing.
        SharedManager.DoFadePanel(screen, 0, 1);
        yield return Yielders.Get(1);
        HandleClose();
    }

    [Template("MenuTemplates/CrewMergeTransition")]
    private void BuildView() =>
        MenuScreen(
            this,
            meeting
                .Build()
                .With(TextButton("Skip", HandleClose).At(TextAlignment.BottomRight, -8, 8).As(out closeButton))
                .As(out screen)
        );
}
