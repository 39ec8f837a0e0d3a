namespace Voidwright.Game;

/// <summary>The base of the admin tool's JSON models.</summary>
public class NativeToolModel : BaseModel;
