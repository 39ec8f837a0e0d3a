namespace Voidwright.Game;

/// <summary>What the drop ship asks of its crew offers all together.</summary>
public static class CharacterSaleControllerExtension
{
    public static void UpdateSpecialEffect(this CharacterSaleController[]? controllers)
    {
        foreach (var controller in controllers ?? [])
            if (controller.Exists())
                controller.UpdateSpecialEffect();
    }
}
