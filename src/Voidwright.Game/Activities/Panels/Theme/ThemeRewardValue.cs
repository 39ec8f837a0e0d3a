namespace Voidwright.Game;

/// <summary>A caption under a festival reward, naming what it takes.</summary>
public sealed class ThemeRewardValue : Component
{
    public TextLabel? conditionText;

    public void init(string condition) => conditionText?.Text = condition;
}
