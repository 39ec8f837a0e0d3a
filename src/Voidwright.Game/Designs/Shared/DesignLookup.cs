namespace Voidwright.Game;

/// <summary>The lookups by which records reach the pictures and rules that they name.</summary>
public static class DesignLookup
{
    public static SpriteDesign? Sprite(int spriteId) => SpriteManager.Instance.GetSpriteById(spriteId);

    public static VWAnimation? Animation(int animationId) => AnimationManager.Instance.GetAnimationByID(animationId);

    /// <summary>Gives the kept sprite while it still has the id, and otherwise looks it up again.</summary>
    public static SpriteDesign? Follow(ref SpriteDesign? kept, int spriteId) =>
        kept?.SpriteId == spriteId ? kept : kept = Sprite(spriteId);

    /// <summary>Gives the kept sprite while its engine sprite is cut, and otherwise looks it up again.</summary>
    public static SpriteDesign? FollowWhileCut(ref SpriteDesign? kept, int spriteId) =>
        kept is { IsCut: true } ? kept : kept = Sprite(spriteId);

    /// <summary>Gives the kept animation while it still has the id, and otherwise looks it up again.</summary>
    public static VWAnimation? Follow(ref VWAnimation? kept, int animationId) =>
        kept?.AnimationId == animationId ? kept : kept = Animation(animationId);

    /// <summary>Evaluates a requirement text against the signed-in player and their ship.</summary>
    public static bool PlayerMeets(string requirement) =>
        ExpressionHelper.EvaluateExpression(ShipManager.Instance.PlayerShip, UserManager.Instance.user, requirement);

    /// <summary>Whether the player has completed a research. The id 0 asks for none.</summary>
    public static bool PlayerHasResearched(int researchDesignId) =>
        researchDesignId == 0
        || ResearchManager.Instance.GetResearch(researchDesignId)?.ResearchState == ResearchState.Completed;
}
