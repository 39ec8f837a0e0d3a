namespace Voidwright.Game;

/// <summary>The base of the admin tool's replies.</summary>
public class NativeToolResponseApi : BaseResponseApi;
