namespace Voidwright.Game.Tests;

public class RequirementLanguageTests : ShipFixture
{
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

    [Fact]
    public void WithoutAPlayerOnlyABlankTextHolds()
    {
        Assert.True(ExpressionHelper.EvaluateExpression(null, null, "  "));
        Assert.False(ExpressionHelper.EvaluateExpression(null, User, "trophy>1"));
    }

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
        PromotionManager.Instance.ParseTable(
            DesignTables.PromotionDesigns,
            """<PromotionDesigns><PromotionDesign PromotionDesignId="12" Title="Deck Hand Pack" /></PromotionDesigns>"""
        );
        var sets = VWRequirementSet.ParseRequirementSets("promotion:12");
        Assert.Equal(
            "You must have purchased \"<color=yellow>Deck Hand Pack</color>\".",
            RequirementsHelper.GetUnsatisfiedRequirementsString(sets)
        );

        User.ActivatedPromotionsString = "12";
        Assert.True(ExpressionHelper.EvaluateExpression(Ship, User, "promotion:12"));
        Assert.Equal(VWRequirement.DefaultSentence, RequirementsHelper.GetUnsatisfiedRequirementsString(sets));
    }

    [Fact]
    public void ASituationTermNamesTheSituationThatItNamesNotItsCount()
    {
        SituationManager.Instance.UpdateSituationDesign(new() { SituationDesignId = 1, SituationName = "Calm" });
        SituationManager.Instance.UpdateSituationDesign(new() { SituationDesignId = 5, SituationName = "Ion Storm" });
        Assert.Equal(
            "\"<color=yellow>Ion Storm</color>\" must be active.",
            RequirementsHelper.GetUnsatisfiedRequirementsString(VWRequirementSet.ParseRequirementSets("situation:5"))
        );
    }
}
