namespace Voidwright.LocalServer;

/// <summary>A captain's activity configuration is being put together. Each activity switches itself on.</summary>
public sealed record ActivitiesPlanned(Captain Captain, ActivityConfig Config);
