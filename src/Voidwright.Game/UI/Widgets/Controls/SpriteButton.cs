namespace Voidwright.Game;

/// <summary>A button drawn by a sprite renderer. In the world something else must tell it of the pointer, through <see cref="Pressed"/>.</summary>
public sealed class SpriteButton : Component
{
    private bool _hit;

    /// <summary>The renderer on its own object, unless another is given.</summary>
    public SpriteRenderer? buttonIcon { get; set; }
    public Color buttonNColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public Color buttonHColor { get; set; } = Color.White;
    public bool isWorldSpace { get; set; } = true;
    public Action? onClicked { get; set; }

    private bool IsUnderPointer
    {
        get
        {
            var offset = Input.MousePosition - Transform.Position.XY;
            return MathF.Abs(offset.X) < Transform.Width / 2 && MathF.Abs(offset.Y) < Transform.Height / 2;
        }
    }

    public void Pressed() => _hit = true;

    public void Action() => onClicked?.Invoke();

    public void HandlePress()
    {
        buttonIcon?.Color = buttonHColor;
        if (Configuration.MouseInputEnabled ? Input.WasMouseReleased() : Input.TouchCount > 0)
            Action();
    }

    protected override void OnStarted()
    {
        buttonIcon ??= GetComponent<SpriteRenderer>();
        buttonIcon?.Color = buttonNColor;
    }

    protected override void OnFrame()
    {
        if (isWorldSpace ? _hit : IsUnderPointer)
            HandlePress();
        else
            buttonIcon?.Color = buttonNColor;
        _hit = false;
    }
}
