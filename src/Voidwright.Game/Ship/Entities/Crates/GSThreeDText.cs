namespace Voidwright.Game;

/// <summary>A text in the world that pops up, rises and fades.</summary>
public sealed class GSThreeDText : Component
{
    [Wired]
    public WorldText text = null!;

    [Wired]
    public Animator animator = null!;

    /// <param name="fontSize">0 keeps the size.</param>
    /// <remarks>The colour is out of 255. Black keeps the present one.</remarks>
    public void SetText(string msg, int fontSize, int r, int g, int b)
    {
        if (fontSize != 0)
            text.FontSize = fontSize;
        if (r > 0 || g > 0 || b > 0)
            text.Color = new(r / 255f, g / 255f, b / 255f);
        text.Text = msg;
        animator.Enabled = true;
    }

    public void DestroyOnFinish() => this.DestroyObject();

    [Template("GS3DText")]
    private void BuildView()
    {
        text = new SceneObject("Text", Transform).AddWorldText(12, DrawLayers.Outside);
        animator = SceneObject.AddComponent(new Animator { Enabled = false });
        animator
            .Add("Rise", 1.4f)
            .Move(text.Transform, new(0, 6), new(0, 34), Ease.Out)
            .Between(0.9f, 1.4f)
            .Fade(text, 1, 0)
            .AtEnd(DestroyOnFinish);
    }
}
