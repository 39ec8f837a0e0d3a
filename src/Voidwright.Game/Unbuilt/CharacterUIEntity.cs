namespace Voidwright.Game;

public partial class CharacterUIEntity : CharacterEntity { }
