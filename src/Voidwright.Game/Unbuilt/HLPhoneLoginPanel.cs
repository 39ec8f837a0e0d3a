/*
 * Login panel whose callback takes one string and may be null.
 */
namespace Voidwright.Game;

public partial class HLPhoneLoginPanel : MenuPanel
{
    public void SetLoginCallBack(Action<string>? del) => Unbuilt.Reached();
}
