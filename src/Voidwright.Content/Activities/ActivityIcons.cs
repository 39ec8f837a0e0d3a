namespace Voidwright.Content;

/// <summary>The sprites that activity rows name, beside those of their rewards.</summary>
public static class ActivityIcons
{
    /// <summary>The tile of a task that counts this.</summary>
    public static SpriteRef Task(TaskGoal goal) => $"activity.task.{goal.ToString().ToLowerInvariant()}";

    /// <summary>The tile of the starter pack of a novice day, 1 to 7.</summary>
    public static SpriteRef StarterPack(int day) => $"activity.pack.day{day}";

    /// <summary>The tile of the pack sold for money on every novice day.</summary>
    public static readonly SpriteRef SupplyDrop = "activity.pack.supplydrop";

    /// <summary>The picture of one day of a purchase rebate's tier, from day 0.</summary>
    public static SpriteRef RebateDay(int tier, int day) => $"activity.rebate.{tier}.{day}";

    /// <summary>The tile of a zero-price gift, by its id.</summary>
    public static SpriteRef FreeGift(int id) => $"activity.gift.{id}";

    /// <summary>The tile of a festival's limited gift, by its id.</summary>
    public static SpriteRef ThemeGift(int id) => $"activity.theme.gift.{id}";

    /// <summary>The tile of an article of the festival's shop, by its id.</summary>
    public static SpriteRef ThemeArticle(int id) => $"activity.theme.article.{id}";
}
