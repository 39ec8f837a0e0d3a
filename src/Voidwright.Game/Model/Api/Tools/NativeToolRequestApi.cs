namespace Voidwright.Game;

/// <summary>The base of the admin tool's requests.</summary>
public class NativeToolRequestApi : BaseRequestApi;
