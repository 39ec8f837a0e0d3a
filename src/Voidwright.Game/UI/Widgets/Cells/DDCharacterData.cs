namespace Voidwright.Game;

/// <summary>One row of the battle screen's crew side bar.</summary>
public sealed class DDCharacterData(CharacterEntity characterEntity) : DDSuperCell
{
    public CharacterEntity CharacterEntity => characterEntity;

    public string CharacterName { get; set; } = characterEntity.Character?.CharacterName ?? "";

    public bool Selected { get; set; }

    /// <summary>Whether the side bar may scroll to this row when it is selected.</summary>
    public bool Jumpable { get; set; } = true;
}
