namespace Voidwright.Game;

/// <summary>The place for a social network's services, of which this edition uses none.</summary>
public sealed class FacebookManager : SingletonManager<FacebookManager>;
