using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A message that stands over the grey screen while a request runs.</summary>
public sealed class WaitPanel : Component
{
    [Wired]
    public TextLabel messageText = null!;

    public bool IsOpen() => SceneObject.IsActiveSelf;

    public void ShowWaitPanel(string? message)
    {
        messageText.Text = message;
        SceneObject.SetActive(true);
    }

    public void HideWaitPanel() => SceneObject.SetActive(false);

    [Template("MenuTemplates/WaitPanel")]
    private void BuildView() => WaitPlate(this, DialogMessage(tallest: 150).Tint(Theme.Text).As(out messageText));
}
