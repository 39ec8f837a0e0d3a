/*
 * Covers requirement texts from parsing to the sentence shown to a player. Parsing yields a list
 * of sets, each with an operator and child requirements; a single term is a VWRequirement, which
 * is itself a kind of set, so groups can nest. The tests check how a term is split, how terms are
 * grouped, which texts are refused, how the tree is searched and how terms are worded. The Leaf
 * helper gives the term and sentence tests their one parsed term.
 */
namespace Voidwright.Game.Tests;

public class VWRequirementSetTests : GameTest
{
    /// <summary>
    /// The keyword decides how the parts are filled. "item:123x3" means at least 3 of item 123,
    /// "character:9" defaults to a goal of 1, but "mission:7" uses 7 as both argument and goal. Gas
    /// is 2 both as an item and as a capacity, while mineral is item 3 but capacity 1. A sum keeps
    /// its text as the argument with goal 0, and an unknown word keeps only its operator.
    /// </summary>
    [Theory]
    [InlineData("shiplevel>=5", "ShipLevel 5 GreaterOrEquals 5")]
    [InlineData("ShipLevel=5", "ShipLevel 5 Equals 5")]
    [InlineData("shiplevel<=5", "ShipLevel 5 LessOrEquals 5")]
    [InlineData("trophy>=50", "Trophies 50 GreaterOrEquals 50")]
    [InlineData("trophy>1000", "Trophies 1000 Greater 1000")]
    [InlineData("item:123x3", "Item 123 GreaterOrEquals 3")]
    [InlineData("gascapacity>=5000", "Capacity 2 GreaterOrEquals 5000")]
    [InlineData("mineralcapacity<10", "Capacity 1 Less 10")]
    [InlineData("gas>=100", "Item 2 GreaterOrEquals 100")]
    [InlineData("mineral:40", "Item 3 Equals 40")]
    [InlineData("isvip==1", "Membership 1 Equals 1")]
    [InlineData("room:12>2", "Room 12 Greater 2")]
    [InlineData("allcharactersofrarity:4<=2", "AllCharactersOfRarity 4 LessOrEquals 2")]
    [InlineData("character:9", "Character 9 Equals 1")]
    [InlineData("mission:7", "Mission 7 Equals 7")]
    [InlineData("system:7x100", "SystemExploration 7 GreaterOrEquals 100")]
    [InlineData("marker:3>=2", "Marker 3 GreaterOrEquals 2")]
    [InlineData("promotion:12==1", "Promotion 12 Equals 1")]
    [InlineData("alliancequalifydivisiondesignid==2", "Division 2 Equals 2")]
    [InlineData("(gas+mineral)>=100", "Mixed gas+mineral GreaterOrEquals 0")]
    [InlineData("weather>3", "Unknown 0 Greater 0")]
    public void SplitsATerm(string text, string expected)
    {
        var leaf = Leaf(text);
        Assert.Equal(expected, $"{leaf.type} {leaf.argument} {leaf.requirementOperator} {leaf.goal}");
    }

    /// <summary>
    /// A top-level "&amp;&amp;" splits the text into separate sets, so "room:1 &amp;&amp; room:2"
    /// gives two And sets of one term each, while "||" keeps its terms together in one Or set.
    /// Inner groups become child nodes. Parentheses around a sum, as in "(gas+glint)&gt;5", do not
    /// open a group but belong to the term.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("room:1 && room:2", "And(1) And(2)")]
    [InlineData("room:1 || room:2", "Or(1 2)")]
    [InlineData("(room:1 || room:2) and room:3", "Or(1 2) And(3)")]
    [InlineData("room:1 && (room:2 || (room:3 && room:4))", "And(1) Or(2 And(3 4))")]
    [InlineData("(room:1 && room:2) || room:3", "Or(And(1 2) 3)")]
    [InlineData("(room:1 || (gas+glint)>5)", "Or(1 gas+glint)")]
    public void BuildsTheTree(string text, string expected)
    {
        // The leaf has to be tested first, because a VWRequirement is also a VWRequirementSet and
        // would otherwise be drawn as a group.
        static string Draw(VWRequirementSet node) =>
            node is VWRequirement leaf
                ? leaf.argument
                : $"{node.requirementOperator}({string.Join(' ', node.requirements.Select(Draw))})";

        Assert.Equal(expected, string.Join(' ', VWRequirementSet.ParseRequirementSets(text).Select(Draw)));
    }

    /// <summary>
    /// A text that cannot be split is refused; a design's screens then have one requirement of no known kind, which is
    /// explained with the general sentence.
    /// </summary>
    [Fact]
    public void RefusesAFaultyText()
    {
        // The faults are an unclosed group, a sum without parentheses, an id that is no number, a
        // missing goal, "==" after keywords that do not take it, and a stray sign. The last text
        // must be refused before deep recursion sets in, as a stack overflow cannot be caught in
        // .NET and would end the whole test run.
        string[] texts =
        [
            "(room:1",
            "gas+glint>5",
            "room:big",
            "shiplevel>=",
            "shiplevel==5",
            "glint==500",
            "#",
            new string('(', 100_000),
        ];
        Assert.All(texts, text => Assert.Throws<FormatException>(() => VWRequirementSet.ParseRequirementSets(text)));

        // The helper used for screens turns the parser's exception into one Unknown requirement,
        // so callers get something to show and need no catch.
        var shown = Assert.Single(RequirementsHelper.ReadRequirementSets("shiplevel==5"));
        Assert.Equal(RequirementConditionType.Unknown, shown.type);
        Assert.Equal(
            VWRequirement.DefaultSentence,
            RequirementsHelper.GetUnsatisfiedRequirementsString(
                new ShipDesign { RequirementString = "shiplevel==5" }.RequirementSets
            )
        );
    }

    [Fact]
    public void FindsAnArgumentAtAnyDepth()
    {
        // The whole text is one Or, hence index 0, and the mission lies a level deeper inside the
        // And. The second check finds nothing although a room term and an argument of 5 both
        // exist, because type and argument must match in the same term.
        var set = VWRequirementSet.ParseRequirementSets("(room:1 || (item:5 && mission:7))")[0];

        Assert.True(set.ContainsRequirementArgument(RequirementConditionType.Mission, 7));
        Assert.False(set.ContainsRequirementArgument(RequirementConditionType.Room, 5));
    }

    /// <summary>
    /// Bounds are reworded to suit each sentence, so the number shown can differ from the one
    /// written: "&lt;5" becomes 4 or lower, "&gt;2" at least 3, and "&lt;=2" less than 3. A design
    /// that is not registered, a kind without wording and a mixed sum fall back to the default
    /// sentence.
    /// </summary>
    [Theory]
    [InlineData("shiplevel>=5", "You must command a Level [5] or higher ship.")]
    [InlineData("shiplevel<5", "You must command a Level [4] or lower ship.")]
    [InlineData("room:12>2", "Your ship must contain at least 3 [Arc Lance].")]
    [InlineData("allrooms:12<=2", "You must own less than 3 [Arc Lance].")]
    [InlineData("trophy>=50", "You require at least 50 [Trophies].")]
    [InlineData("gascapacity>=900", "You require at least 900 [Gas] storage capacity.")]
    [InlineData("marker:3", "Galaxy Map must have 1 [Mining Markers].")]
    [InlineData("charactersoflevel:10x2", "Your ship must contain at least 2 level [10] crews.")]
    [InlineData("allcharactersofrarity:4x2", "You must own at least 2 [Hero] crews.")]
    [InlineData("originalraceid==3", "You must be part of the Oskari Faction.")]
    [InlineData("isvip==0", "You must not have a Membership Subscription.")]
    [InlineData("room:999", VWRequirement.DefaultSentence)]
    [InlineData("event:4", VWRequirement.DefaultSentence)]
    [InlineData("(gas+mineral)>5", VWRequirement.DefaultSentence)]
    public void ExplainsATerm(string text, string expected)
    {
        TestDesigns.Add(new RoomDesign { RoomDesignId = 12, RoomName = "Arc Lance" });

        // Square brackets in the expected texts stand for the colour tags around the highlighted
        // part.
        Assert.Equal(
            expected.Replace("[", "<color=yellow>").Replace("]", "</color>"),
            Leaf(text).GetTranslatedString()
        );
    }

    /// <summary>
    /// The argument is cut at "+", "-" and "*" alike. Two names are joined by "and", three or more
    /// by commas with a final "and", and an unknown word still takes its place in the list.
    /// </summary>
    [Theory]
    [InlineData("glint+trophy", "Combined Glint and Trophies")]
    [InlineData("gascapacity-shiplevel*weather", "Combined Gas Capacity, Ship Level, and Unknown Requirement")]
    public void NamesAMixedTerm(string argument, string expected) =>
        Assert.Equal(expected, ExpressionHelper.GetMixedConditionFromString(argument));

    /// <summary>
    /// Counts of crew by level or rarity are not named after the crew design whose id happens to be that level or
    /// rarity, while a term about crew design ids still is.
    /// </summary>
    [Fact]
    public void CrewCountsByLevelOrRarityAreNotNamedAfterACrewDesign()
    {
        // The ids 5 and 3 repeat the levels and rarities in the expression below, so a lookup by
        // the wrong meaning would show up as Vesna or as an early Ordo.
        TestDesigns.Add(
            new CharacterDesign { CharacterDesignId = 5, CharacterDesignName = "Vesna" },
            new CharacterDesign { CharacterDesignId = 3, CharacterDesignName = "Ordo" }
        );

        Assert.Equal(
            "Combined Unknown Requirement, Unknown Requirement, Unknown Requirement, and Ordo",
            ExpressionHelper.GetMixedConditionFromString(
                "allcharactersoflevel:5+charactersofrarity:3+allcharactersofrarity:5+allcharacters:3"
            )
        );
    }

    /// <summary>
    /// Fails unless the text gives exactly one set holding exactly one plain term, so it cannot be
    /// used for grouped texts.
    /// </summary>
    private static VWRequirement Leaf(string text) =>
        Assert.IsType<VWRequirement>(
            Assert.Single(Assert.Single(VWRequirementSet.ParseRequirementSets(text)).requirements)
        );
}
