/*
 * Component with a static return flag, which outlives any one instance.
 */
namespace Voidwright.Game;

public partial class QuizSceneController : Component
{
    public static bool isReturning;
}
