namespace Voidwright.Game;

/// <summary>The scene or feature for which an asset file is downloaded.</summary>
public enum FileDownloadCategory
{
    None,
    NewGame,
    MainScene,
    BattleScene,
    CharacterScene,
    ScratchyScene,
    WarScene,
    BattlePass,
}
