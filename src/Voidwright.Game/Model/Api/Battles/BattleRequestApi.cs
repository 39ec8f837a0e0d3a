namespace Voidwright.Game;

/// <summary>The base of the bodies sent to the battle service.</summary>
public class BattleRequestApi : BaseApi;
