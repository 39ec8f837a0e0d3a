namespace Voidwright.Game;

/// <summary>Owns the crew's design tables and records, and sends every change of the player's crew to the server.</summary>
public sealed partial class CharacterManager : DesignManager<CharacterManager>
{
    public const int MAX_CHARACTER_LEVEL = 40;

    /// <summary>How many crew levels each ship level allows.</summary>
    public const int LEVELS_PER_SHIP = 4;

    /// <summary>The crew and their AI commands have been fetched, so a scene need not fetch them again.</summary>
    public static bool downloaded;

    private readonly OrderedDictionary<int, VWCharacter> charactersDict = [];

    static CharacterManager() => Runtime.Resetting += () => downloaded = false;

    public CharacterManager()
    {
        Own(DesignTables.CharacterDesigns, ReadFromContainer);
        Own(DesignTables.CharacterDesignActions, ReadFromContainer);
        Own(DesignTables.DrawDesigns, ReadFromContainer);
    }

    private static VWMainShip? PlayerShip => ShipManager.Instance.PlayerShip;

    /// <summary>The total experience that a level takes.</summary>
    public static int GetXPRequired(int level, Rarity rarity) =>
        Protocol.Experience.Required(level, rarity == Rarity.Legendary);

    public void AddCharacter(VWCharacter character) => charactersDict[character.CharacterId] = character;

    public bool RemoveCharacter(int characterId) => charactersDict.Remove(characterId);

    public void ClearCharacterCollection() => charactersDict.Clear();

    public VWCharacter? GetCharacterByID(int characterID) => charactersDict.GetValueOrDefault(characterID);

    public List<VWCharacter> GetAllCharacters() => [.. charactersDict.Values];

    /// <summary>Copies a changed record into the one that a view shows. Its room and its AI commands stay as they are.</summary>
    public void UpdateCharacter(CharacterEntity oldCharacter, VWCharacter newVWCharacter)
    {
        if (oldCharacter.Character is { } held)
            CopyProgress(newVWCharacter, held);
        if (oldCharacter.Exists())
            oldCharacter.UpdateUI();
    }

    private static void CopyProgress(VWCharacter source, VWCharacter held)
    {
        held.CharacterName = source.CharacterName;
        held.ShipId = source.ShipId;
        held.OwnerShipId = source.OwnerShipId;
        held.CharacterDesignId = source.CharacterDesignId;
        held.CharacterId = source.CharacterId;
        held.TrainingDesignId = source.TrainingDesignId;
        held.Fatigue = source.Fatigue;
        held.Level = source.Level;
        held.ProfileSprite = source.ProfileSprite;
        held.SkillPoints = source.SkillPoints;
        held.Xp = source.Xp;
        held.Flags = source.Flags;
        held.AvailableDate = source.AvailableDate;
        held.DeploymentDate = source.DeploymentDate;
        held.TrainingEndDate = source.TrainingEndDate;
        held.HpImprovement = source.HpImprovement;
        held.AttackImprovement = source.AttackImprovement;
        held.RepairImprovement = source.RepairImprovement;
        held.AbilityImprovement = source.AbilityImprovement;
        held.StaminaImprovement = source.StaminaImprovement;
        held.PilotImprovement = source.PilotImprovement;
        held.ScienceImprovement = source.ScienceImprovement;
        held.EngineImprovement = source.EngineImprovement;
        held.WeaponImprovement = source.WeaponImprovement;
        held.ItemIds = source.ItemIds;
        held.Stamina = source.Stamina;
    }
}
