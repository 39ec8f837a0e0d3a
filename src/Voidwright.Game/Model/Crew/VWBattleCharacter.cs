using System.Collections.ObjectModel;

namespace Voidwright.Game;

/// <summary>A crew member in a battle or an adventure.</summary>
[XmlRoot("Character")]
public class VWBattleCharacter : VWCharacter
{
    [XmlIgnore]
    public double speed = 1;

    [XmlIgnore]
    public int _preventStatusCount;

    /// <summary>In percent.</summary>
    [XmlIgnore]
    public int _damageReduction;

    [XmlIgnore]
    public int _damageReductionTimeCount;

    [XmlIgnore]
    public int _walkBonus;

    [XmlIgnore]
    public int _runBonus;

    private readonly ShipContents<VWBattleItem, VWItem> items = new();
    private VWShip? ship;
    private bool? isAvailable;
    private List<VWItem>? worn;

    [XmlArray("Items"), XmlArrayItem("Item")]
    public ObservableCollection<VWBattleItem> VWBattleItems
    {
        get => items.Records;
        set => items.Records = value;
    }

    [XmlIgnore]
    public override VWItem[] Items => items.Snapshot;

    /// <summary>
    /// What the crew member wears. Until a list is given, the first read that knows the crew member's ship finds the
    /// worn ids among that ship's items, leaving out those that it does not hold, and keeps what it found; before the
    /// ship is known the list is empty.
    /// </summary>
    [XmlIgnore]
    public override List<VWItem> EquippedItems
    {
        get => worn ?? (VWShip is { } onShip ? worn = WornOn(onShip) : base.EquippedItems);
        set
        {
            base.EquippedItems = value;
            worn = value;
        }
    }

    private List<VWItem> WornOn(VWShip onShip)
    {
        List<VWItem> found = [];
        foreach (var id in EquippedItemIds)
        {
            if (onShip.GetItemByItemId(id) is { } item)
                found.Add(item);
        }
        return found;
    }

    /// <summary>The item that this crew member was made from, when it is an android.</summary>
    [XmlIgnore]
    public VWBattleItem? AndroidItem { get; set; }

    /// <summary>Decided once, so that a crew member does not change in the middle of a battle.</summary>
    public override bool IsAvailable => isAvailable ??= base.IsAvailable;

    [XmlIgnore]
    public override double Hp
    {
        get => base.Hp;
        set => base.Hp = Math.Min(value, MaxHp);
    }

    public virtual VWShip? VWShip =>
        ship ??= BattleManager.Instance.currentBattle is { } battle
            ? battle.GetBattleShipForID(ShipId)
            : ShipManager.Instance.TestPlayerShip;

    /// <summary>Makes the record one of that ship's, which is how a ground battle tells the sides apart.</summary>
    public void JoinShip(VWShip owner) => ship = owner;

    public virtual bool CanLevelUp => CanLevelUpOn(VWShip);

    public int WalkSpeed => (int)(CharacterDesign?.WalkingSpeed ?? 0) + _walkBonus;

    public int RunSpeed => (CharacterDesign?.RunSpeed ?? 0) + _runBonus;

    public int PreventStatusCount => _preventStatusCount;

    public int DamageReductionTimeCount => _damageReductionTimeCount;

    /// <summary>The share of damage that is warded off while the effect lasts.</summary>
    /// <remarks>The division is in whole numbers, as on the server: anything below 100 percent wards off nothing.</remarks>
    public double DamageReduction => _damageReductionTimeCount < 1 ? 0 : _damageReduction / 100;

    public BattleReport.ShipReport.CharacterReport? CharacterReport =>
        field ??= BattleManager.Instance.currentBattleReport?.GetCharacterReport(ShipId, CharacterId);

    public void SetShip(VWShip? newShip) => ship = newShip;
}
