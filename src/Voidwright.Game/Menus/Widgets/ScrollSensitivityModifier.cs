namespace Voidwright.Game;

/// <summary>Makes the scroll view on its object as quick under the wheel as the player has asked. Every kit list has one.</summary>
public sealed class ScrollSensitivityModifier : Component
{
    /// <summary>This list's own factor on top of the shared one.</summary>
    public float BonusModifier = 1;

    protected override void OnStarted()
    {
        BonusModifier = 1;
        SceneObject.RequireComponent<ScrollView>().WheelStep *= MathF.Max(
            1,
            VWRKeyBindings.ScrollSensitivityModifier * BonusModifier
        );
    }
}
