namespace Voidwright.Game;

/// <summary>Tags a selectable object with what it stands for, for the menu that owns it to read.</summary>
public sealed class ButtonData : Component
{
    public ButtonType buttonType { get; set; }

    /// <summary>The group that the entry is in, where its list has groups.</summary>
    public int category { get; set; }

    public int index { get; set; }
}
