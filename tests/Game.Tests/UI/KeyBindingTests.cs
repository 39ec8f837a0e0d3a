/*
 * Checks the key bindings: how they are changed, stored, reset, captured from the keyboard and
 * read back as buttons and axes. Changes go through SaveAction, which writes them to
 * StoredSettings, and Restart shows what survives there. Hold feeds key presses for the tests that
 * read live input.
 */
using static Voidwright.Game.VWRKeyBindings;

namespace Voidwright.Game.Tests;

public sealed class KeyBindingTests : GameTest
{
    /// <summary>
    /// Read anew at each use, so that after a Restart the tests don't hold on to the instance from
    /// before it.
    /// </summary>
    private static VWRKeyBindings Bindings => VWRKeyBindings.Instance;

    [Fact]
    public void ARebindingTakesItsKeysFromElsewhereAndLastsUntilReset()
    {
        // A is by default the primary key of panning left. Giving it to panning right must take it
        // away there, leaving an empty primary slot and the secondary key untouched.
        Bindings.SaveAction(PanCameraRight, [KeyCode.A], null);
        Restart();
        Assert.Equal(
            """{"Action":"Pan Camera Left","Primary":[],"Secondary":[276]}""",
            StoredSettings.GetString("VWRAction$Pan Camera Left", "")
        );
        Assert.Equal([KeyCode.A], Bindings.Map[PanCameraRight].Primary);

        Bindings.ResetToDefault();
        Assert.Equal([KeyCode.A], Bindings.Map[PanCameraLeft].Primary);
        Assert.Equal(19, Bindings.Map.Count);
    }

    /// <summary>
    /// W is the primary key of this action and UpArrow its secondary one. Saving W to the primary
    /// slot again clears that slot, leaving 0 and 1 keys. Saving UpArrow there moves it over,
    /// leaving 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.W, 0, 1)]
    [InlineData(KeyCode.UpArrow, 1, 0)]
    public void ASlotGivenItsOwnKeysEmptiesAndOneGivenItsTwinsTakesThem(KeyCode key, int primaryKeys, int secondaryKeys)
    {
        Bindings.SaveAction(PanCameraUp, [key], null);

        Assert.Equal(primaryKeys, Bindings.Map[PanCameraUp].Primary.Length);
        Assert.Equal(secondaryKeys, Bindings.Map[PanCameraUp].Secondary.Length);
        // The emptied slot must stay empty after a restart and not fall back to the default.
        Restart();
        Assert.Equal(primaryKeys, Bindings.Map[PanCameraUp].Primary.Length);
    }

    [Theory]
    [InlineData("{oops")]
    [InlineData("""{"Primary":null}""")]
    public void AnUnreadableBindingGivesWayToTheDefault(string stored)
    {
        // The broken text is stored before the test first reads the bindings. One row is not JSON
        // at all, the other is valid JSON without usable keys.
        StoredSettings.SetString(GetActionFormatted("Weapon 10"), stored);

        Assert.Equal([KeyCode.Alpha0], Bindings.Map["Weapon 10"].Primary);
    }

    [Fact]
    public void ACapturedChordCountsOnlyWhileAllItsKeysAreHeld()
    {
        var canvas = Stage.Load().GetUICanvas().Transform;
        var capture = new KeyboardControlButton
        {
            ActionName = "Weapon 1",
            OnKeyCapture = keys => Bindings.SaveAction("Weapon 1", keys, null),
        };
        Kit.TextButton("Rebind", Kit.BoundLater).Size(80, 22).Add(capture).Under(canvas);
        Step();
        Click("Rebind");
        // The capture goes on while keys are held, so the alert is still open here. It ends once
        // they are released.
        Hold(KeyCode.Q, KeyCode.LeftShift, KeyCode.Return);
        Assert.True(AlertController.IsEnforcedAlertOpen());
        InputFeed.ReleaseAll();
        Step(0.1f);

        Assert.False(AlertController.IsAnyAlertOpen);
        // The modifier comes first although Q was pressed before it, and Return is not taken into
        // the chord.
        Assert.Equal(["Shift (Left)", "Q"], Bindings.Map["Weapon 1"].Primary.Select(GetDescription));
        Hold(KeyCode.Q);
        Assert.False(GetButton("Weapon 1"));
        Hold(KeyCode.LeftShift);
        Assert.True(GetButton("Weapon 1"));
    }

    [Fact]
    public void TheNegativeSideOfAnAxisWins()
    {
        // KeypadMinus is still held when Equals joins it, so the axis turns from 1 to -1 and not
        // to 0. An unknown axis reads 0.
        Hold(KeyCode.KeypadMinus);
        Assert.Equal(1, GetAxis(CameraZoom));
        Hold(KeyCode.Equals);
        Assert.Equal((-1, 0), (GetAxis(CameraZoom), GetAxis("No such axis")));
    }

    [Theory]
    [InlineData(KeyCode.Keypad5, "Number Pad 5")]
    [InlineData(KeyCode.KeypadPlus, "Number Pad +")]
    [InlineData(KeyCode.Alpha7, "7")]
    [InlineData(KeyCode.Return, "Enter")]
    [InlineData(KeyCode.Home, "Home")]
    public void KeysHaveNames(KeyCode key, string name) => Assert.Equal(name, GetDescription(key));

    /// <summary>
    /// Presses the keys and steps until the feed has delivered them. They stay down until
    /// InputFeed.ReleaseAll, so later calls add to the keys already held.
    /// </summary>
    private void Hold(params KeyCode[] keys)
    {
        Array.ForEach(keys, InputFeed.KeyDown);
        StepUntil(() => InputFeed.IsDrained);
    }
}
