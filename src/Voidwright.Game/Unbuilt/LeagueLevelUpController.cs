/*
 * Component holding a Transform container that is null until assigned.
 */
namespace Voidwright.Game;

public partial class LeagueLevelUpController : Component
{
    public Transform? Container { get; set; }
}
