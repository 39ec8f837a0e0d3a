namespace Voidwright.Game;

/// <summary>The player's daily sphere tasks.</summary>
public sealed class VavuvSphereTaskInfo : ActivityReply<VavuvSphereTaskInfoMsg>;
