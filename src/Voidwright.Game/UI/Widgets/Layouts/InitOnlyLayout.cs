namespace Voidwright.Game;

/// <summary>The step that the layout groups which arrange their children only once share.</summary>
internal static class InitOnlyLayout
{
    public static IEnumerator SwitchOffOnceSettled(LayoutGroup group)
    {
        yield return null;
        yield return null;
        group.GetComponent<SizeFitter>()?.Enabled = false;
        group.Enabled = false;
    }
}
