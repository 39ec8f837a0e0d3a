namespace Voidwright.Game;

/// <summary>The optional button of a reward's details, with its caption and the line that explains it.</summary>
public sealed class BPActionButton : Component
{
    public TextLabel actionButtonText = null!;
    public TextLabel actionDescriptionText = null!;
    public Action? buttonAction;

    public void SetActionButton(Action? action, string caption, string description)
    {
        buttonAction = action;
        actionButtonText.Text = caption;
        actionDescriptionText.Text = description;
    }

    public void RunButtonAction() => buttonAction?.Invoke();
}
