namespace Voidwright.Game;

/// <summary>The base of the shared models that travel as JSON and never as XML.</summary>
public class BaseModel : Jsonable;
