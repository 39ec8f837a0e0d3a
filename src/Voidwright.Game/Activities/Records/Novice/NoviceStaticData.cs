namespace Voidwright.Game;

/// <summary>A novice activity's design set; the novice manager stamps it with the UTC day on which it was accepted.</summary>
public abstract class NoviceStaticData<TRow> : ActivitySet<TRow>;
