/*
 * Builds the sentence that explains a requirement to the player. GetTranslatedString asks
 * Sentence, which gets the name from RequirementNames, selects a template by requirement type and
 * lets Pick choose the wording for the operator. Fill then translates the template and puts in the
 * values. A null among those values makes the whole sentence null, and GetTranslatedString falls
 * back to the default one. ShownGoal and Pick have to change together, because the number and the
 * wording only express the operator as a pair.
 */
namespace Voidwright.Game;

public partial class VWRequirement
{
    /// <summary>Untranslated. It stands in for any requirement that has no sentence, or whose design is unknown.</summary>
    public const string DefaultSentence = "Special requirements not met to unlock this ship.";

    /// <summary>
    /// In the templates used through Counted, {0} is the number and {1} the highlighted name. The
    /// English template itself is what Fill passes to Translate, so rewording it also changes the
    /// text that is looked up.
    /// </summary>
    private static readonly Forms Aboard = new(
        "Your ship must contain at least {0} {1}.",
        "Your ship must contain less than {0} {1}.",
        "Your ship must contain {0} {1}."
    );
    private static readonly Forms InStock = new(
        "You require at least {0} {1}.",
        "You need to have less than {0} {1}.",
        "You require {0} {1}."
    );
    private static readonly Forms Owned = new(
        "You must own at least {0} {1}.",
        "You must own less than {0} {1}.",
        "You must own {0} {1}."
    );
    private static readonly Forms Storage = new(
        "You require at least {0} {1} storage capacity.",
        "You need to have less than {0} {1} storage capacity.",
        "You require {0} {1} storage capacity."
    );
    private static readonly Forms OnMap = new(
        "Galaxy Map must have at least {0} {1}.",
        "Galaxy Map must have less than {0} {1}.",
        "Galaxy Map must have {0} {1}."
    );
    /// <summary>
    /// Here {0} is the name of the system and {1} the percentage, the reverse of the counted
    /// templates, which is why Sentence fills it directly and not through Counted.
    /// </summary>
    private static readonly Forms Explored = new(
        "You must have explored {0} by at least {1}%.",
        "You must have explored {0} by less than {1}%.",
        "You must have explored {0} by {1}%."
    );
    /// <summary>
    /// Has a single placeholder, for a time span already turned into text, so it cannot go through
    /// Counted either.
    /// </summary>
    private static readonly Forms Purchased = new(
        "You must have made a bank purchase at least {0} ago.",
        "You must have made a bank purchase less than {0} ago.",
        "You must have made a bank purchase {0} ago."
    );
    /// <summary>
    /// {1} is the requirement's raw argument, because a level has no design and RequirementNames
    /// gives null for the level types.
    /// </summary>
    private static readonly Forms LevelAboard = new(
        "Your ship must contain at least {0} level {1} crews.",
        "Your ship must contain less than {0} level {1} crews.",
        "Your ship must contain {0} level {1} crews."
    );
    private static readonly Forms LevelOwned = new(
        "You must own at least {0} level {1} crews.",
        "You must own less than {0} level {1} crews.",
        "You must own {0} level {1} crews."
    );
    private static readonly Forms RarityAboard = new(
        "Your ship must contain at least {0} {1} crews.",
        "Your ship must contain less than {0} {1} crews.",
        "Your ship must contain {0} {1} crews."
    );
    private static readonly Forms RarityOwned = new(
        "You must own at least {0} {1} crews.",
        "You must own less than {0} {1} crews.",
        "You must own {0} {1} crews."
    );

    /// <summary>The goal as the sentences show it, since they have only "at least" and "less than".</summary>
    private int ShownGoal =>
        requirementOperator is RequirementOperator.Greater or RequirementOperator.LessOrEquals ? goal + 1 : goal;

    /// <summary>The sentence that tells the player what this requirement asks.</summary>
    public string GetTranslatedString() => Sentence() ?? DefaultSentence.Translate();

    /// <summary>
    /// Passes null on, so that Fill can still see that a name is missing; wrapping it would give an
    /// empty pair of colour tags and a sentence with a gap.
    /// </summary>
    private static string? Highlight(string? text) => text == null ? null : $"<color=yellow>{text}</color>";

    /// <summary>
    /// Needs its own null check, since interpolating the null from Highlight would produce two bare
    /// quotation marks. The marks stay outside the colour.
    /// </summary>
    private static string? Quote(string? text) => text == null ? null : $"\"{Highlight(text)}\"";

    /// <summary>
    /// Translates first and formats afterwards, so Translate sees the placeholders and not the
    /// player's numbers. A single null string still arrives as an array with one null element,
    /// which the check catches; with no values at all, as for memberships, the array is empty and
    /// the sentence passes.
    /// </summary>
    private static string? Fill(string sentence, params object?[] arguments) =>
        arguments.Contains(null) ? null : string.Format(sentence.Translate(), arguments);

    /// <summary>
    /// Null means that the type has no sentence or that a value it needs is missing.
    /// </summary>
    private string? Sentence()
    {
        // Looked up for every type, even where no arm uses it. For ship levels, memberships and
        // purchases it is null without harm, as it is not passed to Fill there.
        var name = RequirementNames.Of(type, ArgumentId);
        // The guarded Membership arm has to precede the plain one, which covers only a goal of 0.
        // Memberships and the single-name sentences below them do not look at the operator.
        return type switch
        {
            RequirementConditionType.Room or RequirementConditionType.Character => Counted(Aboard, name),
            RequirementConditionType.Item
            or RequirementConditionType.Glint
            or RequirementConditionType.Laurels
            or RequirementConditionType.Trophies => Counted(InStock, name),
            RequirementConditionType.AllRooms
            or RequirementConditionType.AllCharacters
            or RequirementConditionType.AllItems => Counted(Owned, name),
            RequirementConditionType.Capacity => Counted(Storage, name),
            RequirementConditionType.Marker => Counted(OnMap, name),
            RequirementConditionType.CharactersOfLevel => Counted(LevelAboard, argument),
            RequirementConditionType.AllCharactersOfLevel => Counted(LevelOwned, argument),
            RequirementConditionType.CharactersOfRarity => Counted(RarityAboard, name),
            RequirementConditionType.AllCharactersOfRarity => Counted(RarityOwned, name),
            RequirementConditionType.SystemExploration => Fill(Pick(Explored), Highlight(name), ShownGoal),
            RequirementConditionType.LastPurchase => Fill(
                Pick(Purchased),
                Highlight(SharedManager.ConvertTimeToString(ShownGoal, TimeFormat.Suffix, true))
            ),
            RequirementConditionType.ShipLevel => ShipLevelSentence(),
            RequirementConditionType.Faction => Fill("You must be part of the {0} Faction.", name),
            RequirementConditionType.Division => Fill("You must qualify in {0}.", Highlight(name)),
            RequirementConditionType.Membership when goal != 0 => Fill("You must have a Membership Subscription."),
            RequirementConditionType.Membership => Fill("You must not have a Membership Subscription."),
            RequirementConditionType.Mission => Fill("You must have successfully completed {0}.", Quote(name)),
            RequirementConditionType.Research => Fill("You must have researched {0}.", Quote(name)),
            RequirementConditionType.Promotion => Fill("You must have purchased {0}.", Quote(name)),
            RequirementConditionType.Situation => Fill("{0} must be active.", Quote(name)),
            RequirementConditionType.Skin => Fill("You must have unlocked {0} to use this skin.", name),
            _ => null,
        };
    }

    /// <summary>
    /// These sentences include the level they name, so the strict operators are the ones shifted:
    /// above 5 becomes "Level 6 or higher", below 5 becomes "Level 4 or lower". It starts from
    /// goal, because ShownGoal has already been shifted for Greater and LessOrEquals.
    /// </summary>
    private string? ShipLevelSentence()
    {
        const string orHigher = "You must command a Level {0} or higher ship.";
        const string orLower = "You must command a Level {0} or lower ship.";
        var (sentence, level) = requirementOperator switch
        {
            RequirementOperator.Greater => (orHigher, goal + 1),
            RequirementOperator.GreaterOrEquals => (orHigher, goal),
            RequirementOperator.Less => (orLower, goal - 1),
            RequirementOperator.LessOrEquals => (orLower, goal),
            _ => ("You must command a Level {0} ship.", goal),
        };
        return Fill(sentence, Highlight($"{level}"));
    }

    /// <summary>
    /// For a room named Laser with operator Greater and goal 2, ShownGoal is 3 and the result reads
    /// "Your ship must contain at least 3 Laser.", with the name in yellow.
    /// </summary>
    private string? Counted(Forms forms, string? name) => Fill(Pick(forms), ShownGoal, Highlight(name));

    /// <summary>
    /// Strict and inclusive operators share a wording, and ShownGoal makes up the difference: at
    /// most 5 is shown as "less than 6", more than 5 as "at least 6". None is worded like Equals.
    /// </summary>
    private string Pick(Forms forms) =>
        requirementOperator switch
        {
            RequirementOperator.Greater or RequirementOperator.GreaterOrEquals => forms.AtLeast,
            RequirementOperator.Less or RequirementOperator.LessOrEquals => forms.LessThan,
            _ => forms.Exactly,
        };

    /// <summary>
    /// All three wordings must number their placeholders alike, because the values are filled in
    /// without regard to which one was picked.
    /// </summary>
    private sealed record Forms(string AtLeast, string LessThan, string Exactly);
}
