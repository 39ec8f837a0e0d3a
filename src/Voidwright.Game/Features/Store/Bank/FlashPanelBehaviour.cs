namespace Voidwright.Game;

/// <summary>A short notice: one line of text, a tap action and a sound. Switching it off removes it unless told not to.</summary>
public sealed class FlashPanelBehaviour : Component
{
    public TextLabel? FlashTextComp;
    public bool destroyOnDisable = true;
    public Action? onDestroyDelegate;
    public Action? onClickDelegate;

    public void SetFlashMessage(string msg) => FlashTextComp?.Text = msg;

    public void PlayAppearSound() => SoundManager.Instance.PlaySound("collect.ogg");

    public void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        onClickDelegate?.Invoke();
    }

    protected override void OnDisabled()
    {
        if (destroyOnDisable)
            SceneObject.Destroy();
    }

    protected override void OnDestroyed() => onDestroyDelegate?.Invoke();
}
