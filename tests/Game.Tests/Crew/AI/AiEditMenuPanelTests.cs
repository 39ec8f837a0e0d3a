/*
 * Checks the panel on which a room's or crew member's AI command is put together from a condition
 * and an action. The constructor registers a small catalogue of condition and action designs, and
 * Open then builds an owner, hands it to a freshly staged panel together with any choices already
 * made, and shows the wanted step. From there the tests press tabs, categories and choices through
 * the panel's own methods and read back its button texts, key states and current step. The
 * catalogue has to be registered before Open, which looks choices up by id.
 */
namespace Voidwright.Game.Tests;

public sealed class AiEditMenuPanelTests : GameTest
{
    /// <summary>
    /// These ids link the theory rows to the designs the constructor registers under the same
    /// numbers, so a row's condition can be found by id in Open.
    /// </summary>
    private const int EnemyRoomHurt = 40;
    private const int FriendlyRoomHurt = 41;

    private readonly Stage stage = Stage.Load();

    public AiEditMenuPanelTests()
    {
        // Every tip has been seen, so none asks the server to remember it.
        UserManager.Instance.user.TipStatus = -1;
        // Two conditions share the friendly room health category, 41 at 50% and 33 at 100%. The AI
        // lesson test depends on that pair: it expects 33 alone to be listed though both would
        // fit.
        TestDesigns.Add(
            Condition(1, "None", ConditionTypeCategory.None, ConditionTypeParameter.None),
            Condition(
                EnemyRoomHurt,
                "Enemy Room HP < 100%",
                ConditionTypeCategory.EnemyRoom,
                ConditionTypeParameter.Hp
            ),
            Condition(
                FriendlyRoomHurt,
                "Friendly Room HP < 50%",
                ConditionTypeCategory.YourRoom,
                ConditionTypeParameter.Hp
            ),
            Condition(33, "Friendly Room HP < 100%", ConditionTypeCategory.YourRoom, ConditionTypeParameter.Hp)
        );
        // The ids double as sort order, so 150% (12) is expected ahead of 2 (13). The three power
        // values cover a count above the room's two units, a share above 100 and a count that
        // fits.
        TestDesigns.Add(
            Action(10, "Target Condition Room", ActionTypeCategory.Target, key: "TargetConditionRoom"),
            Action(11, "Set Power To 3", ActionTypeCategory.SetPower, value: 3),
            Action(12, "Set Power To 150%", ActionTypeCategory.SetPower, value: 150),
            Action(13, "Set Power To 2", ActionTypeCategory.SetPower, value: 2),
            Action(14, "Hold Fire", ActionTypeCategory.Target, key: "SetNoTarget"),
            Action(15, "Go To Bridge", ActionTypeCategory.Target, category: ConditionTypeCategory.YourShip),
            Action(16, "Target Enemy Reactor", ActionTypeCategory.Target, category: ConditionTypeCategory.EnemyRoom)
        );
    }

    public static TheoryData<RoomType?, int, string[]> Offers =>
        new()
        {
            // Actions that set come before targets; targets go by the colour of their side, friendly before enemy.
            // A laser that can take two units of power may be set to two, or to a share; never to three.
            {
                RoomType.Laser,
                EnemyRoomHurt,
                ["Set Power To 150%", "Set Power To 2", "Target Condition Room", "Hold Fire", "Target Enemy Reactor"]
            },
            // An anti-craft room aims at nothing, so it is offered no target at all.
            { RoomType.AntiCraft, EnemyRoomHurt, ["Set Power To 150%", "Set Power To 2"] },
            // Crew go where they are told, also to the room that a condition names, but never to "no target".
            { null, EnemyRoomHurt, ["Target Condition Room", "Go To Bridge", "Target Enemy Reactor"] },
            { null, FriendlyRoomHurt, ["Target Condition Room", "Go To Bridge", "Target Enemy Reactor"] },
        };

    /// <summary>
    /// The comparison covers order as well as content, so a change to the sorting of the list fails
    /// here just as a wrongly offered action does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void ARoomOrCrewMemberIsOfferedOnlyTheActionsThatSuitIt(RoomType? room, int condition, string[] offered)
    {
        var panel = Open(room, condition, action: null, AiEditMenuPanel.CurrentAIEditStep.Action);

        Assert.Equal(offered, panel.currentSelectionButtons.Select(button => button.buttonText.Text));
    }

    [Fact]
    public void AnUnchangedCommandIsReadyOnceAStepHasBeenSeenAndNotOnceItChanges()
    {
        // Condition and action are both chosen from the start, so the ready key is off here only
        // because the action step has not been shown yet.
        var panel = Open(RoomType.Laser, EnemyRoomHurt, action: 16, AiEditMenuPanel.CurrentAIEditStep.Condition);
        Assert.False(panel.aiMenuSetupReadyTabButton.Interactable);

        panel.AIMenuSetupActionTabClicked();
        Assert.True(panel.aiMenuSetupReadyTabButton.Interactable);

        // Another action turns the ready tab back into the cross at once.
        panel.SelectAISelection(panel.currentSelectionButtons.First(button => button.buttonText.Text == "Hold Fire"));
        Assert.Equal(
            (false, panel.crossSprite?.NativeSprite),
            (panel.aiMenuSetupReadyTabButton.Interactable, panel.aiMenuSetupReadyTabIcon.Sprite)
        );
        // Going back to a tab that was already seen does not make the changed command ready; it
        // takes the confirmation below, which also moves the panel on to the Confirm step.
        panel.AIMenuSetupConditionTabClicked();
        Assert.False(panel.aiMenuSetupReadyTabButton.Interactable);

        panel.AIMenuSetupActionTabClicked();
        panel.ConfirmAISelectionClicked();
        Assert.Equal(AiEditMenuPanel.CurrentAIEditStep.Confirm, panel.currentStep);
        Assert.Equal("Hold Fire", panel.aiMenuSetupConfirmActionText.Text);
        Assert.True(panel.aiMenuSetupReadyTabButton.Interactable);
    }

    /// <summary>The tick or cross of the ready tab and of the confirm key is graded with its rim, by the key's state.</summary>
    [Fact]
    public void TheReadyTabAndTheConfirmKeyColourTheirMarksWithTheirRims()
    {
        var panel = Open(RoomType.Laser, EnemyRoomHurt, action: 16, AiEditMenuPanel.CurrentAIEditStep.Condition);
        (Image Rim, Image Mark)[] keys =
        [
            (panel.aiMenuSetupReadyTabButtonBorder, panel.aiMenuSetupReadyTabIcon),
            (panel.aiMenuSetupConfirmButtonBorder, panel.aiMenuSetupConfirmButtonIcon),
        ];
        // A local function rather than a stored array, so the second call reads the hues again
        // after the tab press has changed them.
        float[] Hues() => [.. keys.Select(key => key.Mark.Material!.GetFloat(MaterialEffect.Hue))];

        // Rim and mark share one material, so grading the rim grades the mark with it. The two
        // keys need separate materials, or they could not show 0.5 and 0.9 at the same time.
        Assert.All(keys, key => Assert.Same(key.Rim.Material, key.Mark.Material));
        Assert.NotSame(keys[0].Mark.Material, keys[1].Mark.Material);
        // Not ready yet, while the chosen condition may be confirmed.
        Assert.Equal([0.5f, 0.9f], Hues());

        panel.AIMenuSetupActionTabClicked();
        Assert.Equal([0.9f, 0.9f], Hues());
    }

    [Fact]
    public void TheNoneConditionNeedsNoListAndAnOpenCategoryClosesAgain()
    {
        // With no condition chosen, the panel lists one button per category, friendly before
        // enemy. The None condition gets no category button, which leaves index 1 as the enemy
        // rooms.
        var panel = Open(RoomType.Laser, condition: null, action: null, AiEditMenuPanel.CurrentAIEditStep.Condition);
        Assert.Equal(
            ["Friendly Room HP", "Enemy Room HP"],
            panel.categoryButtonsList.Select(button => button.buttonText.Text)
        );
        var category = panel.categoryButtonsList[1];

        panel.SelectAIConditionCategory(category);
        Assert.Equal(["Enemy Room HP < 100%"], panel.currentSelectionButtons.Select(button => button.buttonText.Text));
        // Opening a category lists its conditions but picks none, so there is nothing to confirm
        // yet.
        Assert.False(panel.aiMenuSetupConfirmButton.Interactable);
        // The same category pressed a second time folds its list away by hiding the inner
        // container.
        panel.SelectAIConditionCategory(category);
        Assert.False(panel.aiSelectionsPanelContentInnerContainer.IsActiveSelf);

        // The None choice is a selection button sitting directly in the left container as its
        // first child, so it can be picked while no category is open.
        var none = panel.aiSelectionsPanelContentLeftContainer.Transform.Children.First().SceneObject;
        panel.SelectAISelection(none.RequireComponent<AIEditSelectionButton>());
        Assert.True(panel.aiMenuSetupConfirmButton.Interactable);
        panel.ConfirmAISelectionClicked();
        Assert.Equal(AiEditMenuPanel.CurrentAIEditStep.Action, panel.currentStep);
    }

    /// <summary>A drag holds back the press of the category it began on, and of no other button; a choice takes the focus.</summary>
    [Fact]
    public void ADragHoldsBackOnlyACategorysPress()
    {
        var panel = Open(RoomType.Laser, condition: null, action: null, AiEditMenuPanel.CurrentAIEditStep.Condition);
        var category = panel.categoryButtonsList[1];

        // Builds the pointer event of a drag that ends over the given button, by naming that
        // button's image as what was hit.
        PointerEvent Over(AIEditButtonBase button) => new() { Hit = new(button.buttonImage, null, default, 0) };

        category.OnBeginDrag(new());
        Assert.True(panel.dragging);
        // This press arrives while the drag is still on and must be swallowed. Ending the drag
        // over the category must not open it either, hence the empty list below; the next press,
        // after the drag, opens it.
        category.Clicked();
        category.OnEndDrag(Over(category));
        Assert.Empty(panel.currentSelectionButtons);
        Assert.False(panel.dragging);
        category.Clicked();
        var choice = Assert.Single(panel.currentSelectionButtons);

        // A choice's press comes through after a drag that ends over it, and the chosen one takes the focus.
        choice.OnBeginDrag(new());
        // Clicked is not called for the choice: ending the drag over it has to be enough to select
        // it and to move the focus to its button.
        choice.OnEndDrag(Over(choice));
        Assert.Same(choice, panel.selectedSelectionButton);
        Assert.Same(choice.button, Control.Selected);
    }

    /// <summary>
    /// The rows cover an enemy, a friendly and a neutral category, the last keeping its unfilled
    /// {0} in the label, and a pairing that has no label and falls back to the Default kind.
    /// </summary>
    [Theory]
    [InlineData(
        ConditionTypeCategory.EnemyRoom,
        ConditionTypeParameter.Hp,
        "Enemy Room HP",
        AIEditButtonBase.AIButtonType.EnemyShip
    )]
    [InlineData(
        ConditionTypeCategory.YourCraft,
        ConditionTypeParameter.DeployCount,
        "Friendly Craft Deployment",
        AIEditButtonBase.AIButtonType.YourShip
    )]
    [InlineData(
        ConditionTypeCategory.TargetRoom,
        ConditionTypeParameter.None,
        "Target Room {0}",
        AIEditButtonBase.AIButtonType.Other
    )]
    [InlineData(
        ConditionTypeCategory.AllEnemyRoom,
        ConditionTypeParameter.Hp,
        "",
        AIEditButtonBase.AIButtonType.Default
    )]
    public void ACategoryButtonNamesAndColoursItself(
        ConditionTypeCategory category,
        ConditionTypeParameter parameter,
        string label,
        AIEditButtonBase.AIButtonType kind
    )
    {
        var button = Templates.Of<AIEditConditionCategoryButton>().Create(stage.GetMenuPanel().Transform);
        button.SetCategory(category, parameter);

        Assert.Equal((label, kind), (button.buttonText.Text, button.buttonType));
        var colour = button.buttonImage.Color;
        // A state given as the bare number 9 must leave the colour that SetCategory chose
        // untouched.
        button.SetButtonState((AIEditButtonBase.AIButtonType)9);
        Assert.Equal(colour, button.buttonImage.Color);
    }

    [Fact]
    public void TheAILessonOpensFriendlyRoomHealthAndPointsAtItsOneCondition()
    {
        // The lesson has to be running before Open, because the category is expected to be open as
        // soon as the panel is shown, without any press by the test.
        TutorialManager.tutorialing = true;
        TutorialManager.Instance.currentStep = TutorialStep.TapNewCommand;

        var panel = Open(roomType: null, condition: null, action: null, AiEditMenuPanel.CurrentAIEditStep.Condition);

        Assert.Equal("Friendly Room HP", panel.selectedCategoryButton?.buttonText.Text);
        // Conditions 33 and 41 both belong to this category, but during the lesson the list is cut
        // down to 33, whose button carries the tutorial step to point at.
        var lesson = Assert.Single(panel.currentSelectionButtons);
        Assert.Equal(33, lesson.ConditionTypeDesign?.ConditionTypeId);
        Assert.Equal([TutorialStep.TapAICondition], lesson.GetComponent<TutorialObject>()?.tutorialSteps);
    }

    /// <summary>
    /// The action's value is the place of the item among those held: with one missile held, value 0
    /// finds Flare and value 1 finds nothing, so "Load Spike" is left out.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { "Load Flare" })]
    [InlineData(2, new[] { "Load Flare", "Load Spike" })]
    public void ALauncherIsOfferedALoadOnlyForAnItemItHolds(int held, string[] offered)
    {
        string[] names = ["Flare", "Spike"];
        HeldMissiles.Give(names, 70, held);
        TestDesigns.Add(
            Action(20, "Load {0}", ActionTypeCategory.SetItem, value: 0),
            Action(21, "Load {1}", ActionTypeCategory.SetItem, value: 1)
        );
        // The Action helper marks a value of 0 as a percentage, so both designs are set to an
        // absolute order index here; otherwise "Load {0}" would not be described as a place in the
        // list.
        foreach (var id in new[] { 20, 21 })
        {
            var load = AIManager.Instance.GetActionTypeByID(id)!;
            load.ConditionTypeParameter = ConditionTypeParameter.OrderIndex;
            load.ActionTypeParameterRelativity = ActionTypeParameterRelativity.Absolute;
        }

        // The room is made a missile launcher of item rank 1 to match the type and rank that
        // HeldMissiles gives its designs.
        var panel = Open(
            RoomType.Missile,
            EnemyRoomHurt,
            action: null,
            AiEditMenuPanel.CurrentAIEditStep.Action,
            room => (room.ManufactureType, room.ItemRank) = (ItemType.Missile, 1)
        );

        // The launcher may be offered other actions from the shared catalogue too, so the check
        // looks at the names beginning with "Load".
        Assert.Equal(
            offered,
            panel
                .currentSelectionButtons.Select(button => button.buttonText.Text)
                .Where(name => name.StartsWith("Load"))
        );
    }

    /// <summary>
    /// Shows the panel at the given step for a new owner: a room of the given type, or a crew
    /// member when the type is null. A null condition or action means that nothing has been chosen
    /// yet. The shape callback can adjust the room's design before the room entity receives it.
    /// </summary>
    private AiEditMenuPanel Open(
        RoomType? roomType,
        int? condition,
        int? action,
        AiEditMenuPanel.CurrentAIEditStep step,
        Action<RoomDesign>? shape = null
    )
    {
        var owner = new SceneObject("Owner", active: false);
        // The limit of two power units is what rules out "Set Power To 3" for the laser.
        GameEntity entity = roomType is { } type
            ? owner.AddComponent(
                new RoomEntity
                {
                    inventoryRoomDesign = Shaped(new RoomDesign { RoomType = type, ServerMaxSystemPower = 2 }, shape),
                }
            )
            : owner.AddComponent(new CharacterEntity());
        var list = new SceneObject("List", active: false).AddComponent<AIMenuPanel>();
        list.selectedEntity = entity;

        // The entity, the parent list and both choices are assigned after the panel is staged but
        // before ShowAISetupMenu, so that the step is shown for this owner and command.
        var panel = stage.Open<AiEditMenuPanel>("AIEditMenuPanel");
        (panel.selectedEntity, panel.AIMenuPanel) = (entity, list);
        panel.aiMenuSetupCurrentConditionSelection = condition is { } id
            ? AIManager.Instance.GetConditionTypeByID(id)
            : null;
        panel.aiMenuSetupCurrentActionSelection = action is { } chosen
            ? AIManager.Instance.GetActionTypeByID(chosen)
            : null;
        panel.ShowAISetupMenu(step, updated: true);
        Step(0.1f);
        return panel;
    }

    /// <summary>
    /// Returns the design so that the callback can run inside the object initialiser. It runs after
    /// the room type and power are set and may override them; a null callback leaves the design as
    /// it was.
    /// </summary>
    private static RoomDesign Shaped(RoomDesign design, Action<RoomDesign>? shape)
    {
        shape?.Invoke(design);
        return design;
    }

    /// <summary>
    /// Availability 3 is used for every condition made here, and the tests see such conditions
    /// listed for rooms and crew members alike.
    /// </summary>
    private static ConditionTypeDesign Condition(
        int id,
        string name,
        ConditionTypeCategory category,
        ConditionTypeParameter parameter
    ) =>
        new()
        {
            ConditionTypeId = id,
            ConditionTypeName = name,
            ConditionTypeCategory = category,
            ConditionTypeParameter = parameter,
            ConditionTypeAvailability = 3,
        };

    /// <summary>
    /// Relativity follows from the value: 1 to 100 is an absolute amount and anything else a
    /// percentage, so 3 means three units, 150 means 150%, and the default 0 also counts as a
    /// percentage. OrderIndex repeats the id, which makes the expected order readable from the ids.
    /// </summary>
    private static ActionTypeDesign Action(
        int id,
        string name,
        ActionTypeCategory kind,
        string key = "",
        int value = 0,
        ConditionTypeCategory category = ConditionTypeCategory.None
    ) =>
        new()
        {
            ActionTypeId = id,
            ActionTypeName = name,
            ActionTypeCategory = kind,
            ActionTypeKey = key,
            ActionTypeParameterValue = value,
            ActionTypeParameterRelativity =
                value > 0 && value <= 100
                    ? ActionTypeParameterRelativity.Absolute
                    : ActionTypeParameterRelativity.Percentage,
            ConditionTypeCategory = category,
            OrderIndex = id,
        };
}
