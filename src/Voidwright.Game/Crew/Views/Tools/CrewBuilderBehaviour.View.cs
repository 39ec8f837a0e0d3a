/*
 * Builds the crew builder panel as one tree of controls and hands its parts to the fields that the
 * rest of the class reads and writes. Each As, ContentAs or Into call binds a control while the
 * tree is being composed, so the view has to be built before any handler or Show method runs.
 * Edits in the three number fields and clicks on Add come back as calls to the class's public On
 * methods.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class CrewBuilderBehaviour
{
    /// <summary>
    /// Matches the eight rows that ShowStats pairs with these labels by position; a row without a
    /// label would not be shown.
    /// </summary>
    private const int StatCount = 8;

    private static View NumberField(string caption, string text, Action edited, out TextField field)
    {
        var box = InputBox().Width(44).As(out field);
        (field.Content, field.Text) = (TextFieldContent.Integer, text);
        // The handler takes no text: it reads the field itself, which is why the field is also
        // handed out to the caller.
        field.EditEnded += _ => edited();
        return Row(Label(caption), box);
    }

    [Template]
    private void BuildView()
    {
        var identity = Column(
            Label("", TextStyle.Title).As(out crewDesignName),
            Row().Gap(0).Height(RarityBadges.Size).As(out crewPurchaseRarityPanel),
            Row(Icon().As(out abilityIcon), Label().As(out abilityName))
        );
        // Select is lazy, so the labels are made and added to stats only when the grid enumerates
        // this; enumerating it twice would make a second set.
        var statRows = Enumerable.Range(0, StatCount).Select(_ => Label().Into(stats));
        Root(this)
            .With(
                Window(
                    "Crew Builder",
                    new(320, 0),
                    SceneObject.Destroy,
                    Row(Slot(56).ContentAs(out profile), identity.Grow()).Gap(8),
                    Grid(new(136, 12), statRows).Well().Pad(6, 4),
                    Row(
                            Icon().As(out collectionSkillIcon),
                            Label("", TextStyle.Heading).As(out collectionName),
                            Label().As(out collectionSkillName)
                        )
                        .As(out collection),
                    Label("", TextStyle.Hint).As(out equipmentInfo),
                    Footer(
                        NumberField("Design", "", OnCrewDesignIdEdit, out inputDesignId),
                        NumberField("Level", "", OnCrewLevelEdit, out inputLevel),
                        NumberField("Quantity", "1", OnCrewQuantityEdit, out inputQuantity)
                    ),
                    Row(Label().Grow().As(out txtResult), MainButton("Add", OnAddClicked, Glyph.Plus))
                )
            );
    }
}
