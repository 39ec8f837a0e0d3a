/*
 * Describes a challenge by its type, which defaults to the enum's zero value.
 */
namespace Voidwright.Game;

public partial class ChallengeDesign : VWObject
{
    public ChallengeType ChallengeType { get; set; }
}
