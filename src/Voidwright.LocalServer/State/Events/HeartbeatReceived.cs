namespace Voidwright.LocalServer;

/// <summary>A captain's client has sent a heartbeat. A listener may add a quiz to the reply.</summary>
public sealed record HeartbeatReceived(Captain Captain, Reply Reply);
