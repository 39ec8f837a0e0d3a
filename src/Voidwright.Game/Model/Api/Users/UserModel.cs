namespace Voidwright.Game;

/// <summary>The base of the JSON models that describe a player.</summary>
public class UserModel : BaseModel;
