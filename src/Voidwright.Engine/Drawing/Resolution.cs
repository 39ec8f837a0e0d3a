namespace Voidwright.Engine;

/// <summary>A size in pixels and a refresh rate in hertz.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60);
