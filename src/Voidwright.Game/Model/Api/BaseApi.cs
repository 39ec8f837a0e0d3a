namespace Voidwright.Game;

/// <summary>The base of every request and response model.</summary>
public class BaseApi : Jsonable;
