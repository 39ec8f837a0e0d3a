namespace Voidwright.Game;

/// <summary>The daily Glint store's items.</summary>
public sealed class GlintStoreData : ActivitySet<GlintStoreItem>;
