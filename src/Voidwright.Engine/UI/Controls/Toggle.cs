namespace Voidwright.Engine;

/// <summary>A control that is on or off: a check box, or, in a group, a radio button or a tab.</summary>
public class Toggle : Control, IClickHandler
{
    private bool isOn;

    /// <summary>Setting it raises <see cref="ValueChanged"/> if the value really changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public Action<bool>? ValueChanged { get; set; }

    /// <summary>The graphic that shows only while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get;
        set
        {
            field = value;
            ShowValue(instant: true);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            if (IsActiveAndEnabled)
                value?.Join(this);
        }
    }

    private ToggleGroup? RulingGroup =>
        IsActiveAndEnabled && Group is { Enabled: true, IsDestroyed: false } ? Group : null;

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    internal void Store(bool value, bool notify)
    {
        if (!Changes.Store(ref isOn, value))
            return;

        if (value)
            RulingGroup?.SwitchOffAllBut(this, notify);
        ShowValue(instant: !IsActiveAndEnabled);
        if (notify)
            ValueChanged?.Invoke(value);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue(instant: true);
        Group?.Join(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Group?.Leave(this);
    }

    private void Set(bool value, bool notify)
    {
        if (value || RulingGroup is not { AllowsNone: false })
            Store(value, notify);
    }

    private void ShowValue(bool instant) =>
        Checkmark.OrNull()?.FadeTint(Color.White.WithAlpha(isOn ? 1 : 0), instant ? 0 : Colors.FadeSeconds);
}
