/*
 * Supplies text records, each with a path, which the pack builder serializes to JSON under the
 * resources folder. The property names of the anonymous types become the JSON keys exactly as
 * written, so renaming a property changes the output. The names of what is counted occur both in
 * the help texts and in the short records of Documents, and must be changed in both.
 */
namespace Voidwright.Content;

/// <summary>The help pages of the timed activities, and the names of what they count.</summary>
internal sealed class ActivityTexts : IDocumentSource
{
    /// <summary>
    /// Paths take forward slashes and no extension: HelpDescription ends up as
    /// Resources/ChinaResources/HelpDescription.json.
    /// </summary>
    private const string Folder = "ChinaResources";

    /// <summary>
    /// Declared as object because an anonymous type has no name to write; the serializer then goes
    /// by the runtime type and still finds the properties. A subject has a title and a help text
    /// under one prefix, except the last, which has only help.
    /// </summary>
    private static readonly object Help = new
    {
        themeTitleText = "Festival Pass",
        themeHelpText = "Finish festival tasks to earn Cheer. Every level of the pass holds a reward, and the premium pass adds a second one to each.\nClaim what you have earned before the festival ends.",
        themeTaskTitleText = "Festival Tasks",
        themeTaskHelpText = "Daily tasks last one day; the others last the whole festival. Both pay Cheer and Lantern Tokens, which the festival shop takes.\nA daily task that you missed can be retrieved for Glint.",
        vavuvSphereTitleText = "Vavuv Sphere",
        vavuvSphereHelpText = "Choose a lucky element, then cultivate the sphere to raise its level. Each level has rewards, and your element decides which.\nNobody knows what it grows into. It seems pleased.",
        vavuvSphereTaskTitleText = "Sphere Tasks",
        vavuvSphereTaskHelpText = "Claim a finished task to help the sphere grow. New tasks arrive every day.",
        monthlyCardTitleText = "Monthly Card",
        monthlyCardHelpText = "A card pays a reward on every day that it runs. Come back daily to claim it.",
        starrySkyTreasureLotteryHelpPanelText = "Every draw wins one of the prizes on show. What you win waits in the warehouse until you collect it.",
    };

    /// <summary>
    /// Kept apart from Help because it is written to a path of its own. Here each prefix has both a
    /// title and a help text.
    /// </summary>
    private static readonly object NoviceHelp = new
    {
        tsTitleText = "First Purchase",
        tsHelpText = "Your first purchase as a new captain earns extra rewards. Claim them here.",
        taskTitleText = "First Week Tasks",
        taskHelpText = "New tasks open through your first seven days. Finish them and claim their rewards before the week is out.",
        passesTitleText = "Cadet Pass",
        passesHelpText = "Climb the pass in your first week. Every level holds a reward, and the premium pass adds a second one to each.",
        spTitleText = "Starter Offers",
        spHelpText = "Packs at a new captain's price. Each can be bought only a few times.",
        freeGiftTitleText = "Free Gift",
        freeGiftHelpText = "Buy a gift now, and claim its price back later.",
        chargeTotalTitleText = "Purchase Milestones",
        chargeTotalHelpText = "Everything that you buy in your first week adds up. Each milestone that you pass holds a reward.",
        shopTitleText = "Cadet Exchange",
        shopHelpText = "Trade the tokens of your first week for supplies. Stock is limited.",
    };

    /// <summary>
    /// Each path must be unique among all document sources, since a later record with the same path
    /// replaces the earlier one. The sphere's item is written as type, id and amount, so an id of 7
    /// would give "item:7x1"; taking it from ItemIds keeps it in step with the item table's
    /// constant.
    /// </summary>
    public IEnumerable<(string Path, object Record)> Documents() =>
        [
            ($"{Folder}/HelpDescription", Help),
            ($"{Folder}/DescriptionAsset/NoviceHelpDescription", NoviceHelp),
            (
                $"{Folder}/DescriptionAsset/CSDescription",
                new { themeAllExpName = "Total Cheer", themeExpName = "Cheer" }
            ),
            (
                $"{Folder}/ItemConfig",
                new { themeShopItemName = "Lantern Token", vavuvSphereItemId = $"item:{ItemIds.VavuvSphere}x1" }
            ),
        ];
}
