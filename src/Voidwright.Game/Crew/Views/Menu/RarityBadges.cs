namespace Voidwright.Game;

/// <summary>Shows a crew design's rarity as a row of stars, or as the one badge of the two rarest kinds.</summary>
public static class RarityBadges
{
    public const float Size = 10;

    /// <summary>Replaces what the row holds.</summary>
    public static void Show(Transform row, Rarity rarity)
    {
        var (key, count) = rarity switch
        {
            Rarity.Special => ("CharacterRarityLevelIcon_2", 1),
            Rarity.Legendary => ("LegendaryCharactersBadge", 1),
            _ => ("CharacterRarityLevelIcon", (int)rarity + 1),
        };
        SharedManager.DestroyAllChildObjects(row);
        if (SpriteManager.GetSpriteByKey(key) is not { Height: > 0 } badge)
            return;
        for (var i = 0; i < count; i++)
            SharedManager
                .CreateSceneObjectWithSprite(Templates.Of<RarityBadge>(), row, badge, Vector3.One, nativeSize: true)
                .Name = key;
    }
}

/// <summary>One rarity badge, a picture at the size that its sprite is drawn.</summary>
public sealed class RarityBadge : Component
{
    [Template]
    private void BuildView() =>
        Kit.Root(this)
            .Add(
                new Image
                {
                    KeepsAspect = true,
                    KeepsEvenPixels = true,
                    IsRaycastTarget = false,
                }
            );
}
