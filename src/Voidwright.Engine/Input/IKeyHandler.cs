namespace Voidwright.Engine;

/// <summary>A component that hears of every key going down or up while it is active and enabled.</summary>
public interface IKeyHandler
{
    void OnKey(KeyEvent keyEvent);
}
