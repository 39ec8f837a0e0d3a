namespace Voidwright.Engine;

/// <summary>The things that a pointer can do to an object.</summary>
public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
    Drop,
    Scroll,
}
