namespace Voidwright.Game;

// The crew who stand in the room, their places along its floor, and whether two of them can be merged.
public partial class RoomEntity
{
    private const double HeroPrestigeCost = 2_000_000;

    /// <summary>The crew views keep themselves in this list.</summary>
    public List<CharacterEntity> friendlyCharactersInRoom = [];

    private readonly List<int> freePositions = [];

    public List<CharacterEntity> OwnedFriendlyCharactersInRoom =>
        friendlyCharactersInRoom.FindAll(view => view.Character is { IsOwnedByPlayer: true });

    /// <summary>The crew's total of the stat that improves this kind of room.</summary>
    public virtual double CharacterBonus =>
        RoomDesign is { } design
            ? friendlyCharactersInRoom.Sum(view =>
                view.Character?.currentStats.GetStatsFromEnhancementType(design.EnhancementType) ?? 0
            )
            : 0;

    public bool CanPrestigeCharacters => BothOfPair(member => member.IsOwnedByPlayer);

    public bool CharactersLevelsValidForPrestige =>
        BothOfPair(member => member.Level == CharacterManager.MAX_CHARACTER_LEVEL);

    public bool CharactersRarityNotSpecial => BothOfPair(member => member.CharacterDesign?.Rarity != Rarity.Special);

    public bool CharactersRarityNotMaxRank => BothOfPair(member => member.CharacterDesign?.Rarity != Rarity.Legendary);

    public bool CharactersRarityValidForPrestige =>
        Pair is var (first, second)
        && (
            first.CharacterDesign?.Rarity == second.CharacterDesign?.Rarity || !first.IsAvailable || !second.IsAvailable
        );

    /// <summary>In minerals. Each step of rarity doubles it.</summary>
    public int PrestigeCost =>
        Pair?.First.CharacterDesign is { } design ? (int)Math.ScaleB(HeroPrestigeCost, design.Rarity - Rarity.Hero) : 0;

    /// <summary>The room's crew when there are exactly two.</summary>
    private (VWCharacter First, VWCharacter Second)? Pair =>
        friendlyCharactersInRoom is [{ Character: { } first }, { Character: { } second }] ? (first, second) : null;

    public virtual void CharacterDeath(CharacterEntity deadCharacterEntity) { }

    /// <summary>Whether somebody in the room is still being merged.</summary>
    public bool HasPrestigingCrew() =>
        friendlyCharactersInRoom.Exists(view => view.Character is { IsAvailable: false });

    /// <summary>The positions along the floor that nobody holds, from the left.</summary>
    /// <remarks>Every stroll asks, so the one list is filled again at each call.</remarks>
    public List<int> GetAvailableGridPositionNums()
    {
        freePositions.Clear();
        for (var position = 0; position < RoomDesign?.Columns; position++)
            freePositions.Add(position);
        foreach (var view in friendlyCharactersInRoom)
            freePositions.Remove(view.currentGridPosition);
        return freePositions;
    }

    public void ReorderCrewPositions()
    {
        foreach (var view in friendlyCharactersInRoom.ToArray())
            view.SetToAvailableGridPosition(true);
    }

    public void ResetCrewPositions()
    {
        if (shipEntity is not { } ship)
            return;
        foreach (var view in friendlyCharactersInRoom.ToArray())
            CharacterManager.Instance.ResetCrewPosition(view, ship, true);
    }

    /// <summary>A crew member's rank in the room by name, in the order of the device's language, and then id; 0 for one who is not in it.</summary>
    public int GetOrderedGridPositionOfCrew(int characterId) =>
        Math.Max(
            0,
            friendlyCharactersInRoom
                .OrderBy(
                    view => view.Character?.CharacterName,
                    StringComparer.Create(Device.LanguageCulture, ignoreCase: false)
                )
                .ThenBy(view => view.Character?.CharacterId)
                .ToList()
                .FindIndex(view => view.Character?.CharacterId == characterId)
        );

    /// <summary>Whether the crew member's position is not on the floor, or is somebody else's too.</summary>
    public bool CheckGridPositionOccupied(CharacterEntity occupyingCharacter)
    {
        var (position, id) = (occupyingCharacter.currentGridPosition, occupyingCharacter.Character?.CharacterId);
        return position == -1
            || position >= RoomDesign?.Columns
            || friendlyCharactersInRoom.Exists(view =>
                view.currentGridPosition == position && view.Character?.CharacterId != id
            );
    }

    private bool BothOfPair(Func<VWCharacter, bool> test) => Pair is var (first, second) && test(first) && test(second);
}
