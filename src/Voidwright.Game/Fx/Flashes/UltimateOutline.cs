namespace Voidwright.Game;

/// <summary>A line along the inside of a canvas image's shape, which can be switched on and off.</summary>
public sealed class UltimateOutline : Component
{
    public Color mainColor = Color.White;
    public float fade;

    private Material? _curMat;

    public void EnableOutline(bool enable)
    {
        fade = enable ? 1 : 0;
        UpdateUI();
    }

    public void UpdateUI() =>
        _curMat?.With(MaterialEffect.InnerOutlineColor, mainColor).With(MaterialEffect.InnerOutlineFade, fade);

    protected override void OnCreated() =>
        GetComponent<Image>()?.Material = _curMat = Materials.Create(Materials.InnerOutline);

    protected override void OnStarted() => UpdateUI();
}
