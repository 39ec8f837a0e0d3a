using System.Globalization;

namespace Voidwright.Game;

/// <summary>A sprite looked up from an id text and kept until the text names another one.</summary>
public sealed class ActivitySprite
{
    private SpriteDesign? kept;

    public SpriteDesign? For(string? idText)
    {
        if (kept is not null && kept.SpriteId.ToString(CultureInfo.InvariantCulture) == idText)
            return kept;
        int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id);
        return kept = SpriteManager.Instance.GetSpriteById(id);
    }
}
