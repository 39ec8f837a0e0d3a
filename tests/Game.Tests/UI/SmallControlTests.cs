/*
 * Checks small layout helpers and controls on objects built by hand. The constructor loads the
 * stage and keeps its canvas, under which the layout tests put their boxes, while other tests use
 * free-standing objects. Helpers that work frame by frame need a Step between a change and its
 * check; click and pointer handlers are called directly and checked at once.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game.Tests;

/// <summary>The little layout helpers and controls that views put on their objects.</summary>
public sealed class SmallControlTests : GameTest
{
    private readonly Transform canvas;

    public SmallControlTests() => canvas = Stage.Load().GetUICanvas().Transform;

    [Fact]
    public void ASiblingTakesTheRestOfTheWidthAndAPlateFollowsItsChild()
    {
        var parent = Box().Size(300, 20).Under(canvas).Transform;
        var rest = Box().Size(0, 20).Under(parent).Transform;
        var fixedWidth = Box().Size(100, 20).Under(parent).SceneObject;
        fixedWidth.AddComponent(new AnchoredWidthLayout { trackedRectTransform = rest, inset = 12 });
        var child = Box().Size(40, 10).Transform;
        var plate = Box().Size(0, 10).Under(canvas).SceneObject;
        child.SetParent(plate.Transform);
        plate.AddComponent(new ChildAutoWidth { child = child, padding = 6 });
        Step();

        // Both widths change after a first layout, so the check covers following a later change
        // and not just the first placement. The sibling gets 300 - 12 - 120 = 168 and the plate 70
        // + 6 = 76.
        fixedWidth.Transform.Width = 120;
        child.Width = 70;
        Step();

        Assert.Equal((300 - 12 - 120, 76), (rest.Width, plate.Transform.Width));
    }

    [Fact]
    public void ALabelKeepsTheSizeThatItWasFittedTo()
    {
        var label = Label("A rather long caption for a small box", TextStyle.Heading)
            .Size(60, 10)
            .Add(new TextBestFitSizeFitter())
            .Under(canvas)
            .SceneObject.RequireComponent<TextLabel>();
        Step();
        // The second step runs the fitter on its own result, so the sizes compared below are
        // settled ones.
        Step();

        Assert.Equal(label.UsedFontSize, label.FontSize);
        Assert.True(label.FontSize < TextStyle.Heading.Size);
    }

    [Fact]
    public void AButtonWithoutAnActionMakesNoSoundAndAPressedGroupLocksItsButtons()
    {
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        // The event is static, so the handler has to come off again below or it would go on
        // hearing sounds played later.
        SoundMixer.Played += Hear;
        // Has no action set, so its click must add nothing to the list; the single entry expected
        // below belongs to the other button.
        var quiet = new SceneObject().AddComponent<GenericUIButton>();
        quiet.ButtonClicked();
        var acts = 0;
        var loud = new SceneObject().AddComponent<GenericUIButton>();
        loud.SetButtonAction(() => acts++, "UISelect.ogg");
        loud.ButtonClicked();
        SoundMixer.Played -= Hear;
        Assert.Equal(["UISelect.ogg"], heard);
        Assert.Equal(1, acts);

        var group = new SceneObject().AddComponent<ImageButtonGroup>();
        group.imageButtons.AddRange([
            new SceneObject().AddComponent<Button>(),
            new SceneObject().AddComponent<Button>(),
        ]);
        group.PointerDownEvent();
        Assert.All(group.imageButtons, button => Assert.False(button.Interactable));
        group.PointerUpEvent();
        Assert.All(group.imageButtons, button => Assert.True(button.Interactable));
    }

    [Fact]
    public void APressHighlightComesToTheFrontOnlyWhilePressed()
    {
        var control = Box().Size(40, 20).Under(canvas).Transform;
        var highlight = Box().Add(new Image { Enabled = false }).Add(new ClickEmulator()).Under(control).SceneObject;
        // A later sibling gives the highlight something to pass: it starts at index 0 and must
        // reach 1 when pressed. Without this box it would be last from the start.
        Box().Under(control);

        highlight.RequireComponent<ClickEmulator>().PointerDownEvent();
        Assert.Equal((1, true), (highlight.Transform.SiblingIndex, highlight.RequireComponent<Image>().Enabled));
        highlight.RequireComponent<ClickEmulator>().PointerUpEvent();
        Assert.False(highlight.RequireComponent<Image>().Enabled);
    }

    /// <summary>
    /// The button is 50 wide around x = 0, so its right edge is at 25. A pointer at 20 lights it,
    /// and one exactly on the edge does not.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(25, false)]
    public void ASpriteButtonOnTheScreenLightsOnlyStrictlyInsideItsRectangle(float pointerX, bool lit)
    {
        var button = new SceneObject("SpriteButton");
        button.Transform.Size = new(50, 20);
        button.Transform.Position = new(0, 0, 0);
        var icon = button.AddComponent(new SpriteRenderer { Sprite = Sprite.White });
        button.AddComponent(new SpriteButton { isWorldSpace = false });
        Step();

        InputFeed.MoveMouse(new(pointerX, 0));
        // Mouse input is queued. Once the queue is empty, one more step lets the button react to
        // the new position.
        StepUntil(() => InputFeed.IsDrained);
        Step();

        Assert.Equal(lit ? Color.White : new Color(0.5f, 0.5f, 0.5f), icon.Color);
    }

    [Fact]
    public void AnObjectIsRemovedOnlyOnceItIsPastTheEdge()
    {
        var drifter = new SceneObject().AddComponent<ObjectDestroyer>();
        // Exactly on the limit, where the object must survive; half a unit further out it is
        // removed in the next step.
        drifter.Transform.Position = new(-5000, 0, 0);
        Step();
        Assert.True(drifter.SceneObject.Exists());

        drifter.Transform.Position = new(-5000.5f, 0, 0);
        Step();
        Assert.False(drifter.SceneObject.Exists());
    }
}
