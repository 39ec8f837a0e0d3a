namespace Voidwright.LocalServer;

/// <summary>A captain visits a starbase. A listener adds their "UserFleetCollections" to the reply.</summary>
public sealed record StarbaseInspected(Captain Captain, Captain Starbase, Reply Reply);
