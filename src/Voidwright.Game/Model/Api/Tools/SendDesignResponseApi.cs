namespace Voidwright.Game;

/// <summary>The outcome of a grant.</summary>
public class SendDesignResponseApi : NativeToolResponseApi;
