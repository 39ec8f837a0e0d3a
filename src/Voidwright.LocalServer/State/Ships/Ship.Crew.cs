using Voidwright.Content;

namespace Voidwright.LocalServer;

// What may be done with a crew member, as the client also checks it.
public sealed partial class Ship
{
    private static readonly TimeSpan DeploymentDuration = TimeSpan.FromDays(1);

    /// <summary>The crew who are not borrowed from another ship.</summary>
    public IEnumerable<Character> OwnCrew() => Characters.Where(crew => crew.OwnerShipId == Id);

    /// <summary>Whether a crew member is lent to the fleet.</summary>
    public bool IsDeployed(Character crew) => !World.HasPassed(crew.DeploymentDate + DeploymentDuration);

    /// <summary>Whether a crew member is still coming out of a merge.</summary>
    public bool IsMerging(Character crew) => !World.HasPassed(crew.AvailableDate);

    /// <summary>One of the ship's own crew, or a refusal.</summary>
    public Character OwnCharacter(int characterId) =>
        Character(characterId) is var crew && crew.OwnerShipId == Id
            ? crew
            : throw new Refusal("That crew member belongs to another captain.");

    /// <summary>Refuses a crew member who is lent out, merging or training.</summary>
    public void CheckIdle(Character crew)
    {
        Refuse.If(IsDeployed(crew), $"{crew.CharacterName} is away with the fleet.");
        Refuse.If(IsMerging(crew), $"{crew.CharacterName} is not available yet.");
        Refuse.Unless(World.HasPassed(crew.TrainingEndDate), $"{crew.CharacterName} is training.");
    }

    /// <summary>Refuses to take the ship's last own crew member out of their room. A starbase may stand empty.</summary>
    public void CheckNotLastAboard(Character crew) =>
        Refuse.If(
            !Captain.IsStarbase && OwnCrew().Where(other => other.RoomId != 0).SequenceEqual([crew]),
            "You need to keep at least one crew member on your ship."
        );

    /// <summary>Takes a crew member off the ship for good, which frees what they wore. The captain and favourites stay.</summary>
    public void Dismiss(Character crew)
    {
        Refuse.If(crew.Design.Flags.HasFlag(CharacterFlags.IsCaptain), "The captain cannot be given up.");
        Refuse.If(crew.IsFavourite, $"{crew.CharacterName} is locked as a favourite.");
        Refuse.If(IsDeployed(crew), $"{crew.CharacterName} is away with the fleet.");
        Characters.Remove(crew);
    }
}
