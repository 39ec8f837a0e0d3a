using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Fills the cargo ship's hold with today's goods, a box each; the first four have a daily bit each.</summary>
public sealed class CargoShipSaleController : Component
{
    private static readonly DailyRewardStatus[] Bits =
    [
        DailyRewardStatus.Cargo1,
        DailyRewardStatus.Cargo2,
        DailyRewardStatus.Cargo3,
        DailyRewardStatus.Cargo4,
    ];

    public Template<CargoBox> cargoBoxTemplate = null!;

    protected override void OnStarted()
    {
        cargoBoxTemplate = Templates.Get("CargoBox").As<CargoBox>();
        var today = SettingsManager.Instance.liveOps;
        var prices = today.CargoPrices;
        foreach (var (index, good) in today.CargoItems.Index())
        {
            // A good without a price is not offered.
            if (index >= prices.Count)
                break;
            var box = cargoBoxTemplate.Create(Transform);
            box.Fill(good, prices[index], index < Bits.Length ? Bits[index] : null);
        }
    }

    /// <summary>The row of boxes as the cargo ship's hold shows it.</summary>
    public static View View() => Row().Gap(6).Centered().Add(out CargoShipSaleController _);
}
