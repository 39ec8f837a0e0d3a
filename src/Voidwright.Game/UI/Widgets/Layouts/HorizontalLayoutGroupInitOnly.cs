namespace Voidwright.Game;

/// <summary>A row that arranges its children once, so that their later changes move nothing.</summary>
public sealed class HorizontalLayoutGroupInitOnly : HorizontalLayoutGroup
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        RunRoutine(InitOnlyLayout.SwitchOffOnceSettled(this));
    }
}
