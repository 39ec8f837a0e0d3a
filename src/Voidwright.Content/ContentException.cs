namespace Voidwright.Content;

/// <summary>A mistake in the pack's sources, or a pack that is not there.</summary>
public sealed class ContentException(string message) : Exception(message);
