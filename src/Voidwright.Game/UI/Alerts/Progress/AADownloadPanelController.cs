namespace Voidwright.Game;

/// <summary>Lets the on-demand asset manager drive a download panel of its own.</summary>
public sealed class AADownloadPanelController : Component
{
    /// <summary>What the manager passes in place of a fraction once it has finished.</summary>
    private const double Finished = 100;

    private AssetDownloadPanelController Panel => SceneObject.RequireComponent<AssetDownloadPanelController>();

    public void SetProgress(double progress)
    {
        if (progress == Finished)
            CloseHandle();
        else
            Panel.ShowProgress(string.Create(CultureInfo.InvariantCulture, $"{Math.Round(progress * 100, 1)}%"));
    }

    /// <summary>Closes the panel for good; the next download makes a new one.</summary>
    public void CloseHandle()
    {
        SceneObject.SetActive(false);
        Transform.SetParent(null);
        DestroyComponent();
    }

    public void ToggleStaticLoadingIndicator(bool shouldShow, string? text = null) =>
        Panel.ToggleStaticLoadingIndicator(shouldShow, text);
}
