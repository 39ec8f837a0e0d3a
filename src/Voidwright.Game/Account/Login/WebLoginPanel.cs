using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A login that a web page does. Web pages show here as text, so the panel shows the page's address and waits.</summary>
public sealed class WebLoginPanel : MenuPanel
{
    public static WebLoginPanel? currentInstance;

    /// <summary>The view of the page.</summary>
    [Wired]
    public SceneObject brower_Obj = null!;

    [Wired]
    private CanvasGroup group = null!;

    public string productId = "";

    static WebLoginPanel() => Runtime.Resetting += () => currentInstance = null;

    public WebLoginPanel() => shouldHideInventory = true;

    public static void LoginButtonUnlock()
    {
        if (currentInstance.Exists())
            (currentInstance.group.Interactable, currentInstance.group.BlocksRaycasts) = (true, true);
    }

    public static void LoginCompleted(bool close = true)
    {
        if (!currentInstance.Exists())
            return;
        LoginButtonUnlock();
        if (close)
            currentInstance.HandleClose();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        currentInstance = this;
    }

    protected override void OnDestroyed()
    {
        if (currentInstance == this)
            currentInstance = null;
    }

    [Template("MenuTemplates/WebLoginPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Login",
                new(320, 0),
                Column(Spinner().Size(24), Paragraph("Finish logging in on the page, then come back here.").Centered())
                    .Gap(6)
                    .As(out brower_Obj)
            )
            .Add(out group);
}
