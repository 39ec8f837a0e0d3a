namespace Voidwright.Journeys;

/// <summary>The player could not do what the script asked, or the run went wrong behind the scenes.</summary>
public sealed class JourneyFailure(string message) : Exception(message);
