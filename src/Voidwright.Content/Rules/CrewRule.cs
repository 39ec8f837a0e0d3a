namespace Voidwright.Content;

/// <summary>Crew designs count as alive, stand one cell high, and are captains only when they mean to be.</summary>
internal sealed class CrewRule : IContentRule
{
    // The client takes every design with a lower id for a captain.
    private const int FirstOrdinaryId = 7;

    public IEnumerable<string> Check(Draft draft)
    {
        var crew = draft.Catalog.All<CharacterRow>().ToList();
        return
        [
            .. crew.Must($"have an id of {FirstOrdinaryId} or more", design => design.Id >= FirstOrdinaryId),
            .. crew.Must("be flagged as crew", design => design.Flags.HasFlag(CharacterFlags.IsCrew)),
            .. crew.Must(
                "have a head, a body and legs, in that order",
                design =>
                    design
                        .CharacterParts.Select(part => part.CharacterPartType)
                        .SequenceEqual([CharacterPartType.Head, CharacterPartType.Body, CharacterPartType.Leg])
            ),
            .. crew.Must(
                "stand one cell high",
                design => design.CharacterParts.Sum(part => part.StandardSpriteId.Height) == HullShape.CellSize
            ),
        ];
    }
}
