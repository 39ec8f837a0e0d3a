namespace Voidwright.Game;

/// <summary>What a stand-in record shows in place of a design that the tables lack.</summary>
public static class DesignPlaceholder
{
    public const int SpriteId = 8028;

    public static string Name(string kind) => Fill("Unknown {0}", kind);

    public static string Description(string kind) =>
        Fill("This {0} is currently available. Please check again later.", kind);

    private static string Fill(string sentence, string kind) =>
        string.Format(CultureInfo.InvariantCulture, sentence.Translate(), kind.Translate());
}
