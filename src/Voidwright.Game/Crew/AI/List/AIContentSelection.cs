/*
 * Builds a row for one recorded command, with the condition left of a chevron and the action right
 * of it; the panel that lists a chip's commands creates the row from a template and then fills it
 * through UpdateAIText.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One command recorded on an AI chip, numbered as it will stand in the list.</summary>
public sealed class AIContentSelection : Component
{
    [Wired]
    public TextLabel conditionText = null!;

    [Wired]
    public TextLabel actionText = null!;

    public void UpdateAIText(int index, string conditionName, string actionName)
    {
        // The index counts from zero, so index 0 is shown as "1.".
        conditionText.Text = $"{index + 1}. {conditionName}";
        actionText.Text = actionName;
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Height(AIMenuSelection.RowHeight - 5)
            .Row(
                Label("", TextStyle.Small).Grow().As(out conditionText).Set<TextLabel>(AIMenuSelection.Fitting),
                Figure(Resources.Sprite("Icons/Chevron")).Size(7, 9).Tint(Theme.Muted),
                Label("", TextStyle.Small).Grow().As(out actionText).Set<TextLabel>(AIMenuSelection.Fitting)
            )
            .Gap(3)
            .Pad(4, 1)
            .Card();
}
