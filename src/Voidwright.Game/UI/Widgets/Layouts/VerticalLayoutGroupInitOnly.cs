namespace Voidwright.Game;

/// <summary>A column that arranges its children once, so that their later changes move nothing.</summary>
public sealed class VerticalLayoutGroupInitOnly : VerticalLayoutGroup
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        RunRoutine(InitOnlyLayout.SwitchOffOnceSettled(this));
    }
}
