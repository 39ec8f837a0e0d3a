namespace Voidwright.Game;

/// <summary>What a selectable object stands for.</summary>
public enum ButtonType
{
    None,
    Room,
    Character,
    Module,
    Item,
}
