namespace Voidwright.Game;

/// <summary>The base of the requests to the statistics service.</summary>
public class StatsRequestApi : BaseRequestApi;
