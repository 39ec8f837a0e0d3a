using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The kinds of ammunition that one weapon can take, shown above its button.</summary>
public sealed class WeaponsAmmoSelectionPanel : Component
{
    private const float PanelWidth = 150;
    private const int LastSlotOfPage = 6;
    private const float HeldFromLeft = 0.15f;

    /// <summary>The slot that opened it.</summary>
    public int weaponIndex;

    [Wired]
    private Transform choices = null!;
    private Action<int>? chosen;

    public static View Build(out WeaponsAmmoSelectionPanel field, Action<int> chosen, Action close)
    {
        var panel = field = new() { chosen = chosen };
        return Column(
                Row(Label("Ammunition", TextStyle.Heading).Grow(), IconButton(Glyph.Close, close, Tone.Red, size: 18)),
                Column().Gap(2).As(out panel.choices)
            )
            .Named("AmmoSelection")
            .Keyed("buttonOptionsWeaponBG")
            .Pad(4)
            .Gap(2)
            .Width(PanelWidth)
            .At(TextAlignment.BottomLeft, 0, WeaponUI.Height + 2)
            .PopsIn()
            .Hidden()
            .Add(panel);
    }

    public void Show(WeaponUI weapon, List<VWItem> items, int loadedDesignId)
    {
        weaponIndex = weapon.weaponId;
        SharedManager.DestroyAllChildObjects(choices);
        foreach (var (index, item) in items.Index())
            Choice(item, item.ItemDesignId == loadedDesignId, () => chosen?.Invoke(index)).Under(choices);

        // Over the slot, which shares its row; the seventh, at the row's end, has it half its width to the left. The
        // panel is held a little way from its left edge, so that it stays on a screen as narrow as 4:3 over the first
        // slot as over the seventh.
        Transform.Pivot = Transform.Pivot with
        {
            X = HeldFromLeft,
        };
        var shift = weapon.weaponId == LastSlotOfPage ? PanelWidth / 2 : 0;
        Transform.LocalPosition = Transform.LocalPosition with { X = weapon.Transform.LocalPosition.X - shift };
        SceneObject.SetActive(true);
    }

    private static View Choice(VWItem item, bool isLoaded, Action clicked)
    {
        var row = Row(
                Slot(24, isLoaded ? Tone.Teal : Tone.Steel, item.ItemDesign?.ImageSprite?.NativeSprite),
                Label("", TextStyle.Small).Grow().Set<TextLabel>(label => label.Text = item.ItemDesign?.ItemDesignName),
                Label("", TextStyle.Strong).Set<TextLabel>(label => label.Text = $"{item.Quantity}")
            )
            .Pad(2)
            .OnClick(clicked)
            .Set<Button>(button => button.Interactable = item.Quantity > 0);
        return isLoaded ? row.With(Figure("missileDisableCrossSign").Named("Unload").Size(12)) : row;
    }
}
