/*
 * Lists the items that a player uses up, nearly all of them described by a single call to Use. Use
 * sets what they have in common, and a with expression after the call adds what only some kinds
 * need, such as a content, a training or a situation. The repair manual also brings rows of its
 * own, one for each command of StandingOrders.Mechanic, tied to it by its item id. Crates refers
 * to some of these items by bare number, so a changed id has to be changed there as well.
 */
using static Voidwright.Content.ItemSubType;
using static Voidwright.Content.Rarity;

namespace Voidwright.Content;

/// <summary>Items that are used up: packs, tonics, battle bonuses and the book of orders.</summary>
internal sealed class Consumables : ITableSource
{
    /// <summary>
    /// Named because the number is needed in several places: as the item's id, in its content, as
    /// the owner of the action rows and as the base of their ids. It must stay the same in all of
    /// them, or the commands would belong to another item.
    /// </summary>
    private const int RepairManual = 125;
    /// <summary>
    /// In seconds, as are the amounts of the items that deal in time: 8 * Hour is 28,800 for the
    /// truce, and the coffee's 300 is the five minutes of its text.
    /// </summary>
    private const int Hour = 3600;

    /// <summary>
    /// Ids are written out and do not follow the order of the list, so entries can be moved freely.
    /// Descriptions repeat the amounts by hand: the ore sack has its 1,000 in the amount, the
    /// content and the text, and the memoirs also in ModuleArgument, so these must be changed
    /// together. The manual's action ids are 125 * 10 plus the position, so 1250, 1251 and so on.
    /// That leaves room for ten commands before the ids reach 1260, where the same sum would put
    /// item 126. Reordering the commands changes which id each one has.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Use(100, MineralPack, "mineralpack", "Sack of Ore", Common, 5, 1_000, "Holds 1,000 minerals.") with
            {
                Content = "mineral:1000",
            },
            Use(101, GasPack, "gaspack", "Gas Bottle", Common, 5, 1_000, "Holds 1,000 gas.") with
            {
                Content = "gas:1000",
            },
            Use(
                102,
                FillMineralStorage,
                "mineralbarge",
                "Ore Barge",
                Epic,
                120,
                50,
                "Fills half of your mineral storage."
            ),
            Use(103, FillGasStorage, "gastanker", "Gas Tanker", Epic, 120, 50, "Fills half of your gas storage."),
            Use(
                104,
                Immunity,
                "truce",
                "Flag of Truce",
                Elite,
                20,
                8 * Hour,
                "Nobody may attack you for eight hours."
            ) with
            {
                BuildTime = 24 * Hour,
            },
            Use(105, Revive, "tape", "Hull Tape", Common, 4, 0, "Repairs the whole hull at once. Somehow."),
            Use(
                106,
                Rearm,
                "ammobox",
                "Armourer's Box",
                Elite,
                15,
                0,
                "Restocks all ammunition and repairs every module."
            ),
            Use(
                107,
                Rename,
                "deed",
                "Deed of Name",
                Unique,
                50,
                0,
                "Gives a crew member a new name. The creditors will be baffled."
            ),
            Use(
                108,
                SpeedUpConstruction,
                "coffee",
                "Foreman's Coffee",
                Common,
                4,
                300,
                "Takes five minutes off a room's construction.",
                ItemFlags.UseOnRoom
            ),
            Use(
                109,
                SpeedUpResearch,
                "eureka",
                "Bottled Eureka",
                Elite,
                8,
                600,
                "Takes ten minutes off the current research."
            ),
            Use(
                110,
                InstantTraining,
                "shake",
                "Protein Shake",
                Elite,
                15,
                0,
                "A week in the gym, banana flavour.",
                ItemFlags.UseOnCrew
            ) with
            {
                TrainingDesignId = Trainings.ProteinShake,
            },
            Use(
                111,
                ReduceFatigue,
                "cocoa",
                "Hot Cocoa",
                Common,
                5,
                50,
                "Lets a tired crew member train at their best again.",
                ItemFlags.UseOnCrew
            ),
            Use(
                112,
                ReducePrestige,
                "alarm",
                "Alarm Clock",
                Elite,
                12,
                Hour,
                "Wakes a crew member from prestige an hour sooner.",
                ItemFlags.UseOnCrew
            ),
            Use(
                113,
                ResetTraining,
                "amnesia",
                "Amnesia Tea",
                Unique,
                30,
                0,
                "A crew member forgets all training, and can start afresh.",
                ItemFlags.UseOnCrew
            ),
            Use(
                114,
                InstantXP,
                "memoirs",
                "Admiral's Memoirs",
                Elite,
                10,
                1_000,
                "Worth 1,000 experience to whoever gets through it.",
                ItemFlags.UseOnCrew
            ) with
            {
                // The experience that one item gives.
                ModuleArgument = 1_000,
            },
            Use(
                120,
                IncreaseXPReward,
                "camera",
                "Gun Camera",
                Elite,
                8,
                50,
                "Crew earn 50% more experience from the next battle."
            ),
            Use(
                121,
                IncreaseMineralReward,
                "magnet",
                "Salvage Magnet",
                Elite,
                8,
                50,
                "The next battle yields 50% more minerals."
            ),
            Use(122, IncreaseGasReward, "siphon", "Fuel Siphon", Elite, 8, 50, "The next battle yields 50% more gas."),
            Use(
                123,
                IncreaseLootReward,
                "clover",
                "Lucky Clover",
                Unique,
                14,
                50,
                "The next battle yields 50% more minerals and gas."
            ),
            Use(
                115,
                Skin,
                "patternbook",
                "Nightwatch Pattern Book",
                Unique,
                60,
                0,
                "Unlocks the Nightwatch skins for your rooms: lanterns, low lights and the stars."
            ) with
            {
                Content = $"skin:{RoomSkins.Nightwatch}",
            },
            Use(
                116,
                Situation,
                "beacon",
                "Salvage Beacon",
                Elite,
                25,
                0,
                "For a day, every battle you win yields half as much minerals again."
            ) with
            {
                SituationDesignId = Situations.SalvageBeacon,
            },
            Use(
                RepairManual,
                AIBook,
                "manual",
                "Damage Control Manual",
                Elite,
                10,
                0,
                "Teaches a crew member to mend damaged rooms, then go back to their post.",
                ItemFlags.UseOnCrew
            ) with
            {
                // The command editor opens only a book that has a content, which it never shows.
                Content = $"item:{RepairManual}",
            },
            .. StandingOrders.Mechanic.Select(
                (command, index) =>
                    new ItemActionRow
                    {
                        Id = RepairManual * 10 + index,
                        ItemDesignId = RepairManual,
                        ItemDesignActionIndex = index,
                        ConditionTypeId = command.ConditionId,
                        ActionTypeId = command.ActionId,
                    }
            ),
        ];

    /// <summary>
    /// What amount means depends on the kind: minerals or gas for the packs, percent for the battle
    /// bonuses, seconds for the speed-ups and experience for the memoirs. It is 0 where the kind
    /// needs no number, as for the hull tape. usedOn is added to the shared flags and says whether
    /// the item is used on a room or a crew member; left out, it adds nothing. A with expression at
    /// the call runs after this one and so wins, which means that setting Flags there would drop
    /// the flags joined here.
    /// </summary>
    private static ItemRow Use(
        int id,
        ItemSubType kind,
        string slug,
        string name,
        Rarity rarity,
        int glint,
        double amount,
        string description,
        ItemFlags usedOn = ItemFlags.None
    ) =>
        ItemDesigns.Make(id, slug, name, rarity, glint, description) with
        {
            ItemSubType = kind,
            EnhancementValue = amount,
            Flags = ItemDesigns.Loot | ItemFlags.Consumable | usedOn,
        };
}
