/*
 * Lets a caller attach a close callback to this timeline panel instance.
 */
namespace Voidwright.Game;

public partial class BPProgressTimelineUpdateController : MenuPanel
{
    public Action? OnCloseCallback;
}
