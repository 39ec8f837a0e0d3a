namespace QuillEngine;

/// <summary>Something that is, or has, a menu panel.</summary>
public interface IMenuPanel
{
    MenuPanel menuPanel { get; }
}
