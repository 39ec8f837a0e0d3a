/*
 * Describes the requirement language by which texts such as item:12x2 are judged against a
 * player's ship and account, which ShipFixture supplies. ExpressionHelper has several ways to
 * evaluate: one that answers only true or false, an earlier one that also gives an error text, and
 * EvaluateExpressionParser. RequirementsHelper works on parsed requirement sets instead and finds
 * or words the first unmet one. The tests run the same kinds of terms through these ways, so a
 * change to one can be checked against the others.
 */
using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public class RequirementLanguageTests : ShipFixture
{
    /// <summary>
    /// A goal after x means at least that many, and a bare item term means at least one. And binds
    /// before or. Exclusive or between mission terms needs blanks around it. The seconds since the
    /// last purchase are negative, here between -200000 and -150000. Faulty text such as 2*-1&lt;0
    /// or an unbracketed negation is false rather than an exception, and an unknown design fails
    /// the whole text even where the other side of an or holds.
    /// </summary>
    [Theory]
    [InlineData("ShipLevel>=5", true)]
    [InlineData("shiplevel>5", false)]
    [InlineData("item:12x2 && item:123x5", true)]
    [InlineData("item:12x3", false)]
    [InlineData("item:123", true)]
    [InlineData("item:1", false)]
    [InlineData("allitems:12==7", true)]
    [InlineData("gas==9800&&gascapacity==10000&&mineral==mineralcapacity", true)]
    [InlineData("(gas+mineral)/2>5000", true)]
    [InlineData("room:10==2 && room:11==1 && allrooms:11==2", true)]
    [InlineData("isvip==1 and trophy>1000 or shiplevel>=5", true)]
    [InlineData("isvip==1 AND (trophy>1000 OR shiplevel>=5)", false)]
    [InlineData("!isvip && glint==25 && purchaserewardpoints==3 && originalraceid!=1", true)]
    [InlineData("mission:7 ^ mission:1", true)]
    [InlineData("mission:7 ^ mission:17", false)]
    [InlineData("mission:7^mission:1", false)]
    [InlineData("isvip^trophy>1000", true)]
    [InlineData("not shiplevel>=6", false)]
    [InlineData("not (shiplevel>=6) and !isvip", true)]
    [InlineData("2*secondssincelastpurchase<-300000 && -secondssincelastpurchase>100000", true)]
    [InlineData("2*-1<0", false)]
    [InlineData("true && !false", true)]
    [InlineData("true==1", false)]
    [InlineData("system:4x60 && system:5==0", true)]
    [InlineData("character:51 && charactersoflevel:12==1 && allcharactersoflevel:12==2", true)]
    [InlineData("charactersofrarity:1==1 && allcharactersofrarity:1==2", true)]
    [InlineData("secondssincelastpurchase<-86400", true)]
    [InlineData("secondssincelastpurchase<-200000", false)]
    [InlineData("min(glint,trophy)==25", true)]
    [InlineData("vipseasonpass:3==0 && situation:3==0 && weather==0", true)]
    [InlineData("shiplevel>=1 || room:999999", false)]
    [InlineData("shiplevel>=1 || item:big", false)]
    [InlineData("(shiplevel>=1", false)]
    public void EvaluatesAgainstThePlayer(string text, bool expected) =>
        Assert.Equal(expected, ExpressionHelper.EvaluateExpression(Ship, User, text));

    // The earlier evaluation binds names as they stand: "item:123x9" is one name that counts item 123, terms of
    // level, rarity and skin stay unbound, and a promotion term asks whether it has been taken.
    [Theory]
    [InlineData("  ", true, "")]
    [InlineData("ShipLevel >= 5 and trophy>1000 && !isvip", true, "")]
    [InlineData("item:123 >= 5 && item:12==2 && item:1 == 0", true, "")]
    [InlineData("item:123x9", true, "")]
    [InlineData("(mission:7 ^ mission:1) && system:4 == 60 && room:10 == 2 && allrooms:11 == 2", true, "")]
    [InlineData("character:51 && vipseasonpass:3 == 0 && glint * 2 == 50", true, "")]
    [InlineData("charactersoflevel:12 == 0 && allcharactersofrarity:1 == 0 && skin:6 == 0", true, "")]
    [InlineData("allitems:12 == 0 && allcharacters:51 == 0", true, "")]
    [InlineData("promotion:12", false, "")]
    [InlineData("promotion:12 == 0", true, "")]
    [InlineData("shiplevel>=1 || room:999999", false, "No design is known for room:999999")]
    [InlineData("shiplevel>=1 || item:big", false, "Not a whole number: big")]
    [InlineData("(shiplevel>=1", false, "Bracket not closed!")]
    [InlineData("not shiplevel>=6", false, "A negated comparison needs brackets")]
    public void EvaluatesTheEarlierWayByBindingNamesAsTheyStand(string text, bool expected, string error)
    {
        // The error is compared by its start only, and every text starts with an empty one, so the
        // cases without an error need the separate check for emptiness.
        Assert.Equal(expected, ExpressionHelper.EvaluateExpression(Ship, User, text, out var actual));
        Assert.StartsWith(error, actual);
        if (error == "")
            Assert.Empty(actual);
    }

    [Fact]
    public void TheEarlierEvaluationCountsAPromotionThatIsNoLongerValidAndParsesBeforeItNeedsAPlayer()
    {
        // The promotion manager speaks for the signed-in player, whichever user the text is evaluated for.
        User.ActivatedPromotionsString = "12";
        // This user has bought nothing. The earlier way still counts promotion 12, which the
        // signed-in user has, while the evaluation without an error asks about the user it is
        // given.
        VWUser other = new() { Id = 41 };
        Assert.True(ExpressionHelper.EvaluateExpression(Ship, other, "promotion:12 && promotion:13 == 0", out _));
        Assert.False(ExpressionHelper.EvaluateExpression(Ship, other, "promotion:12"));

        // The bracket is reported although ship and user are missing, so parsing comes first. A
        // well-formed text then fails for want of a ship, with an error of its own.
        Assert.False(ExpressionHelper.EvaluateExpression(null, null, "(1", out var error));
        Assert.Equal("Bracket not closed!", error);
        Assert.False(ExpressionHelper.EvaluateExpression(null, User, "trophy>1", out error));
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// The player has five of item 123 and two of item 12. A term without a comparison gets &gt;=
    /// 1, a single = becomes ==, and runs of blanks shrink to one. Room terms and an item term in
    /// brackets are left as written.
    /// </summary>
    [Theory]
    [InlineData("item:123x2 && marker:1 || shiplevel>=5", "5 >= 2 && 0 >= 1 || shiplevel>=5")]
    [InlineData("item:12==2   and item:12<3 and item:12=2 and item:1", "2 == 2 and 2 < 3 and 2 == 2 and 0 >= 1")]
    [InlineData("room:10x2 && (item:123)", "room:10x2 && (item:123)")]
    public void WritesItemAndMarkerTermsAsValueComparisonAndGoal(string text, string expected) =>
        Assert.Equal(expected, ExpressionHelper.UpdateExpressionStringForEvaluation(Ship, User, text));

    /// <summary>
    /// Unlike evaluation, which answers false for the same text, writing it out lets the exception
    /// reach the caller.
    /// </summary>
    [Fact]
    public void AnUnreadableItemTermCannotBeWrittenOut() =>
        Assert.Throws<FormatException>(() =>
            ExpressionHelper.UpdateExpressionStringForEvaluation(Ship, User, "item:big")
        );

    /// <summary>
    /// The number after gas is an amount and not a design, so 0 is returned. Goals and comparisons
    /// after the id are ignored.
    /// </summary>
    [Theory]
    [InlineData("item:123x5", CurrencyType.Item, 123)]
    [InlineData("promotion:12==1", CurrencyType.Promotion, 12)]
    [InlineData("system:7", CurrencyType.System, 7)]
    [InlineData("gas:500", CurrencyType.Gas, 0)]
    public void ReadsTheDesignIdOfATerm(string text, CurrencyType type, int expected) =>
        Assert.Equal(expected, ExpressionHelper.GetDesignIdFromString(text, type));

    [Theory]
    [InlineData("trophy>1000")]
    [InlineData("item:123x2 || isvip==0")]
    [InlineData("shiplevel>=1")]
    public void AShipOfAnUnknownDesignMeetsNoRequirementAndLeavesTheErrorEmpty(string text)
    {
        Assert.True(ExpressionHelper.EvaluateExpressionParser(Ship, User, text, out var error));
        Assert.Empty(error);

        // From here on the ship's design cannot be found, so even shiplevel>=1 fails. The error
        // stays empty both for that and for faulty text, so a caller cannot tell the two apart by
        // it. A blank text still holds for such a ship.
        Ship.ShipDesignId = 999999;
        Assert.False(ExpressionHelper.EvaluateExpressionParser(Ship, User, text, out error));
        Assert.Empty(error);
        Assert.True(ExpressionHelper.EvaluateExpression(Ship, User, "  "));
        Assert.False(ExpressionHelper.EvaluateExpressionParser(Ship, User, "(1", out error));
        Assert.Empty(error);
    }

    /// <summary>
    /// Blank text sets no requirement and is accepted before ship or user is needed. Any real term
    /// without a ship is false and does not throw.
    /// </summary>
    [Fact]
    public void WithoutAPlayerOnlyABlankTextHolds()
    {
        Assert.True(ExpressionHelper.EvaluateExpression(null, null, "  "));
        Assert.False(ExpressionHelper.EvaluateExpression(null, User, "trophy>1"));
    }

    /// <summary>
    /// Terms are taken in the order of the text and met ones are passed over: two of room 11 count
    /// for allrooms but only one for room, so Room is reported. Limits are inclusive, so
    /// glint&gt;=25 is met with 25. The mission in brackets is reported although the term beside it
    /// is met.
    /// </summary>
    [Theory]
    [InlineData("glint>=25 && trophy>1000 && purchaserewardpoints<4 && mission:7 && gas>=9800", null)]
    [InlineData("glint>=26", RequirementConditionType.Glint)]
    [InlineData("trophy>=1201", RequirementConditionType.Trophies)]
    [InlineData("purchaserewardpoints>=4", RequirementConditionType.Laurels)]
    [InlineData("allrooms:11>=2 && room:11>=2", RequirementConditionType.Room)]
    [InlineData("shiplevel>=1 && (mission:8 || shiplevel>=1)", RequirementConditionType.Mission)]
    [InlineData("gascapacity>=10000 && charactersofrarity:1x1", RequirementConditionType.CharactersOfRarity)]
    public void FindsTheFirstUnmetRequirement(string text, RequirementConditionType? expected) =>
        Assert.Equal(
            expected,
            RequirementsHelper.GetFirstUnsatisfiedRequirement(VWRequirementSet.ParseRequirementSets(text))?.type
        );

    [Fact]
    public void APromotionTermIsAboutThePromotionThatItNames()
    {
        // The design has to be loaded for its title to appear in the sentence.
        PromotionManager.Instance.ParseTable(
            DesignTables.PromotionDesigns,
            """<PromotionDesigns><PromotionDesign PromotionDesignId="12" Title="Deck Hand Pack" /></PromotionDesigns>"""
        );
        var sets = VWRequirementSet.ParseRequirementSets("promotion:12");
        Assert.Equal(
            "You must have purchased \"<color=yellow>Deck Hand Pack</color>\".",
            RequirementsHelper.GetUnsatisfiedRequirementsString(sets)
        );

        // The sets parsed before the purchase are used again, which shows that progress is read
        // when asked for and not when parsed. With nothing unmet the default sentence comes back.
        User.ActivatedPromotionsString = "12";
        Assert.True(ExpressionHelper.EvaluateExpression(Ship, User, "promotion:12"));
        Assert.Equal(VWRequirement.DefaultSentence, RequirementsHelper.GetUnsatisfiedRequirementsString(sets));
    }

    /// <summary>
    /// A bought promotion and an active situation count as one, as in the requirement language, where their goal is 0
    /// or 1: "promotion:12==0" is unmet once the promotion is bought, and "situation:5>0" is met while it is active.
    /// </summary>
    [Fact]
    public void ABoughtPromotionOrAnActiveSituationCountsAsOne()
    {
        PromotionManager.Instance.ParseTable(
            DesignTables.PromotionDesigns,
            """<PromotionDesigns><PromotionDesign PromotionDesignId="12" Title="Deck Hand Pack" /></PromotionDesigns>"""
        );
        var now = SharedManager.CurrentTime();
        // The dates lie a day to either side of the current time, so the situation is active
        // throughout the test.
        SituationManager.Instance.UpdateSituationDesign(
            new()
            {
                SituationDesignId = 5,
                SituationName = "Ion Storm",
                FromDate = now.AddDays(-1),
                EndDate = now.AddDays(1),
            }
        );
        // Null means that no requirement is unmet, so Met also holds for a text that yields no
        // requirements.
        bool Met(string text) =>
            RequirementsHelper.GetFirstUnsatisfiedRequirement(VWRequirementSet.ParseRequirementSets(text)) is null;

        Assert.Equal((true, true), (Met("promotion:12==0"), Met("situation:5>0")));
        // Buying turns the count from 0 to 1, so ==0 changes from met to unmet while the bare term
        // becomes met. The evaluation of the text has to agree with the parsed sets.
        User.ActivatedPromotionsString = "12";
        Assert.False(ExpressionHelper.EvaluateExpression(Ship, User, "promotion:12==0"));
        Assert.Equal((false, true), (Met("promotion:12==0"), Met("promotion:12")));
    }

    [Fact]
    public void ASituationTermNamesTheSituationThatItNamesNotItsCount()
    {
        // A bare term has a goal of 1, and a situation with the id 1 exists as well. If the goal
        // were taken for the id, the sentence would name Calm. Neither situation has dates, and
        // the term counts as unmet.
        SituationManager.Instance.UpdateSituationDesign(new() { SituationDesignId = 1, SituationName = "Calm" });
        SituationManager.Instance.UpdateSituationDesign(new() { SituationDesignId = 5, SituationName = "Ion Storm" });
        Assert.Equal(
            "\"<color=yellow>Ion Storm</color>\" must be active.",
            RequirementsHelper.GetUnsatisfiedRequirementsString(VWRequirementSet.ParseRequirementSets("situation:5"))
        );
    }
}
