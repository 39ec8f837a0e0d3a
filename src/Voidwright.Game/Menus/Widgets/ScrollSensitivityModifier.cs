namespace Voidwright.Game;

/// <summary>Makes the scroll view on its object as quick under the wheel as the player has asked.</summary>
public sealed class ScrollSensitivityModifier : Component
{
    protected override void OnStarted() =>
        SceneObject.RequireComponent<ScrollView>().WheelStep *= MathF.Max(1, VWRKeyBindings.ScrollSensitivityModifier);
}
