namespace Voidwright.LocalServer;

/// <summary>A captain has paid to see inside another's ship. The battle id is 0 outside matchmaking.</summary>
public sealed record ShipScanned(Captain Captain, Captain Target, int BattleId);
