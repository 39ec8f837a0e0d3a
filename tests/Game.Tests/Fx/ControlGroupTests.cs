/*
 * Checks how the alpha of nested control groups reaches the renderers below them. The constructor
 * builds the chain that the tests share, outer group, inner group and red sprite, and steps once
 * so that the sprite already shows 0.5 * 0.5 = 0.25. Tests then change a group, mostly through
 * AlphaAfter, which runs a frame before it reads the sprite. Follower stands at the receiving end
 * instead of a renderer, and records when it is handed an alpha and which.
 */
namespace Voidwright.Game.Tests;

public sealed class ControlGroupTests : FxTest
{
    private readonly ControlGroup outer;
    private readonly ControlGroup inner;
    private readonly SpriteRenderer sprite;

    public ControlGroupTests()
    {
        outer = new SceneObject("Outer").AddComponent(new ControlGroup { alpha = 0.5f });
        inner = new SceneObject("Inner", outer.Transform).AddComponent(new ControlGroup { alpha = 0.5f });
        sprite = NewSprite(inner.SceneObject);
        sprite.Color = Color.Red;
        Step();
    }

    [Fact]
    public void AlphaMultipliesDownUnlessAGroupIgnoresItsParent()
    {
        Assert.Equal(Color.Red.WithAlpha(0.25f), sprite.Color);
        Assert.Equal(0.5f, AlphaAfter(() => inner.ignoreParentGroup = true));
        // The inner group still ignores its parent, so the outer alpha has no effect until the
        // next line, where 0.25 * 0.5 = 0.125 comes through.
        Assert.Equal(0.5f, AlphaAfter(() => outer.alpha = 0.25f));
        Assert.Equal(0.125f, AlphaAfter(() => inner.ignoreParentGroup = false));
    }

    [Fact]
    public void AWantedColourKeepsTheGroupsAlphaAndSurvivesAFadeToNothing()
    {
        // The wanted alpha is multiplied by that of the groups at once, without a frame: 0.5 *
        // 0.25 = 0.125.
        SpriteRendererOverride.SetColor(sprite.SceneObject, Color.Blue.WithAlpha(0.5f));
        Assert.Equal(Color.Blue.WithAlpha(0.125f), sprite.Color);

        AlphaAfter(() => outer.alpha = 0);
        // The children are gathered again while the sprite shows alpha 0. If that were taken for
        // the wanted colour, the sprite could not come back.
        outer.InitializeChildren();

        Assert.Equal(0.25f, AlphaAfter(() => outer.alpha = 1));
        // GetColor gives the wanted colour, not the shown one, which has alpha 0.25 by now.
        Assert.Equal(Color.Blue.WithAlpha(0.5f), SpriteRendererOverride.GetColor(sprite.SceneObject));
    }

    [Fact]
    public void ASpriteTakesTheAlphaOfTheGroupThatItMovesToOrIsBornIn()
    {
        sprite.Transform.SetParent(outer.Transform);
        Assert.Equal(0.5f, sprite.Color.A);
        // The sprite has left the inner group, so this changes only what the sprite born below
        // will get: 0.5 * 0.25 = 0.125.
        Assert.Equal(0.5f, AlphaAfter(() => inner.alpha = 0.25f));

        var born = Templates.Get("GenericCenterObjectNew").Create<SpriteRenderer>(inner.Transform);
        born.Color = Color.Green;
        Step();
        Assert.Equal(Color.Green.WithAlpha(0.125f), born.Color);
    }

    [Fact]
    public void OtherRenderersFadeThroughAMaterialOfTheirOwnUnlessTagged()
    {
        var shared = new Material();
        var faded = new SceneObject("Text", outer.Transform).AddComponent(new WorldText { SharedMaterial = shared });
        var exempt = new SceneObject("Text", outer.Transform) { Tag = ControlGroup.IgnoreMaterialTag }.AddComponent(
            new WorldText { SharedMaterial = shared }
        );

        outer.InitializeChildren();

        // Fading gives the first text a material of its own. Writing to the shared one would have
        // faded the tagged text as well.
        Assert.Equal((0.5f, 1f), (faded.Material.Color.A, shared.Color.A));
        Assert.Same(shared, exempt.SharedMaterial);
    }

    [Fact]
    public void APulseRunsBetweenItsLimitsUnderTheGroupsAlpha()
    {
        sprite.SceneObject.AddComponent(
            new FadeSpriteAnimator
            {
                autoInit = true,
                minFade = 0.2f,
                useOriginalColors = true,
            }
        );

        Step(1);
        // The pulse is multiplied by the groups' 0.25: its low point after one second is 0.05, and
        // after two it is back at 0.25.
        Assert.Equal(0.2 * 0.25, sprite.Color.A, 0.01);
        Step(1);
        Assert.Equal(0.25, sprite.Color.A, 0.02);
        Assert.Equal(Color.Red, sprite.Color.WithAlpha(1));
    }

    [Fact]
    public void TheAlphaReachesThoseThatFollowedWhenItWasHandedDownInTheOrderInWhichTheyJoined()
    {
        var handed = new List<string>();
        Follower Join(string name)
        {
            var follower = new SceneObject(name, outer.Transform).AddComponent(new Follower(() => handed.Add(name)));
            // Joins without being handed the alpha, so that the list holds only what
            // UpdateChildren hands out.
            follower.RefreshControlGroups(push: false);
            return follower;
        }
        var first = Join("first");
        var second = Join("second");
        Join("third");
        var refreshed = Join("refreshed");
        // Joining a second time must neither add a second entry nor change the place in the order.
        refreshed.RefreshControlGroups(push: false);
        // One that follows the group as it is handed the alpha changes who is handed it next time, not this time.
        first.Handed = () =>
        {
            // Cleared first so that the change happens once and not again in the second round.
            first.Handed = null;
            second.DeregisterControlGroup();
            Join("late");
        };

        outer.UpdateChildren();
        // The second is still handed the alpha although it left during the round, and the late one
        // is not.
        Assert.Equal(["first", "second", "third", "refreshed"], handed);

        handed.Clear();
        refreshed.DeregisterControlGroup();
        outer.alpha = 0.25f;
        outer.UpdateChildren();
        Assert.Equal(["first", "third", "late"], handed);
        Assert.Equal(0.25f, first.Alpha);
    }

    private float AlphaAfter(Action change)
    {
        change();
        Step();
        return sprite.Color.A;
    }

    private sealed class Follower(Action handed) : RendererOverride
    {
        /// <summary>
        /// Runs after the alpha has been recorded, which lets a test change the group in the middle
        /// of a round.
        /// </summary>
        public Action? Handed { get; set; }
        public float Alpha { get; private set; }

        public override void ControlGroupUpdate(float finalAlpha)
        {
            Alpha = finalAlpha;
            handed();
            Handed?.Invoke();
        }
    }
}
