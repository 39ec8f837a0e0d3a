namespace Voidwright.Game;

/// <summary>The pages of boosting gifts, numbered from 1 in the order listed.</summary>
public sealed class BoostingGiftData : ActivityProfile
{
    public List<BoostingGiftDesign> Data = [];
}
