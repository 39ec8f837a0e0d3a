/*
 * Applies items to one crew member: experience, training, rest, a shorter merge, a training reset
 * or a new name. Consume checks the request, uses up the whole quantity and then calls Feed once
 * per unit, so each unit works on the state that the one before it left. Rename stands apart,
 * since it needs a name from the call and uses one item.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>Items that are used on a crew member. The client lowers the stack itself.</summary>
internal static class CrewItemService
{
    [Operation("/ItemService/ConsumeItem2")]
    private static Reply Consume(Call call)
    {
        var (ship, crew, item, quantity) = (call.Ship, call.OwnCharacter(), call.Item(), call.Count("quantity"));
        var design = item.Design;
        call.CheckDigest(call.Text("clientDateTime"), item.ItemId, quantity, crew.CharacterId);
        Refuse.Unless(design.Flags.HasFlag(ItemFlags.Consumable), "That item cannot be consumed.");
        // While a crew member is being merged, the one kind of item let through is the one that
        // shortens the merge.
        Refuse.If(
            ship.IsMerging(crew) && design.ItemSubType != ItemSubType.ReducePrestige,
            $"{crew.CharacterName} is not available yet."
        );

        ship.UseUp(item, quantity);
        // Feed repeats its checks for each unit: if the second of three experience items reaches
        // the ceiling, the third is refused.
        for (var count = 0; count < quantity; count++)
            Feed(ship, crew, item);
        return new(crew);
    }

    [Operation("/ItemService/ActivateRenameItem")]
    private static Reply Rename(Call call)
    {
        var (crew, item) = (call.OwnCharacter(), call.Item());
        Refuse.Unless(item.Design.ItemSubType == ItemSubType.Rename, "That item renames nobody.");
        // The name is checked before the item is used up, so a rejected name stops the call while
        // the stack is still whole.
        crew.CharacterName = NameService.Checked(call.Text("newName"));
        call.Ship.UseUp(item);
        return new(crew, item);
    }

    /// <summary>Applies one item, and refuses one that would be wasted.</summary>
    private static void Feed(Ship ship, Character crew, Item item)
    {
        var (design, now, name) = (item.Design, ship.World.Now, crew.CharacterName);
        switch (design.ItemSubType)
        {
            case ItemSubType.InstantXP:
                // The ceiling is the experience needed for the design's highest level, and
                // legendary crew have their own scale.
                var most = Experience.Required(crew.Design.MaxCharacterLevel, crew.Design.Rarity == Rarity.Legendary);
                Refuse.If(crew.Xp >= most, $"{name} has nothing more to learn.");
                // With a ceiling of 1000, 990 experience and an argument of 50, the result is
                // 1000. An argument of 0 still gives 1.
                crew.Xp = Math.Min(most, crew.Xp + Math.Max(1, design.ModuleArgument));
                break;
            case ItemSubType.InstantTraining:
                // TrainingRoom is the training that the crew member can still take in, not a room
                // of the ship.
                Refuse.If(crew.TrainingRoom == 0, $"{name} is fully trained.");
                var course = Designs.Get<TrainingRow>(design.TrainingDesignId);
                crew.Improve(TrainingPoint.Roll(course, fatigue: 0, ship.World.Random));
                crew.Xp += course.XpChance;
                break;
            case ItemSubType.ReduceFatigue:
                Refuse.If(crew.FatigueAt(now) == 0, $"{name} is not tired.");
                // The cast drops any fraction, so a value of 12.9 takes off 12.
                crew.Fatigue = Math.Max(0, crew.Fatigue - (int)design.EnhancementValue);
                break;
            case ItemSubType.ReducePrestige:
                Refuse.Unless(crew.AvailableDate > now, $"{name} is not being merged.");
                // Shortening gets the time still to wait, and the date moves earlier by what it
                // returns.
                crew.AvailableDate -= item.Shortening(crew.AvailableDate - now);
                break;
            case ItemSubType.ResetTraining:
                Refuse.If(crew.TrainingUsed == 0, $"{name} has no training to forget.");
                crew.ForgetTraining();
                break;
            default:
                throw new Refusal("That item is not for crew.");
        }
    }
}
