/*
 * Checks what the AI menu shows and offers: the name of a load order, whether the copied commands
 * or chip may be pasted onto the selected room or crew member, and whether all commands may be
 * deleted. The constructor registers the designs that the rooms and chips refer to by id. The
 * paste and delete tests set a selected entity on a panel and then the static state it depends on,
 * the AIManager buffer and UserManager.stationLogin, before asking the panel for its answer.
 */
namespace Voidwright.Game.Tests;

public sealed class AIMenuPanelTests : GameTest
{
    private const int LaserId = 700;
    private const int ShieldId = 701;
    private const int RoomChip = 800;
    private const int CrewChip = 801;

    private readonly VWRoom laser = new() { RoomId = 1, RoomDesignId = LaserId };
    /// <summary>
    /// Same design as the first laser but another room id, which sets a paste from a matching room
    /// apart from a paste of a room onto itself.
    /// </summary>
    private readonly VWRoom otherLaser = new() { RoomId = 2, RoomDesignId = LaserId };
    private readonly VWRoom shield = new() { RoomId = 3, RoomDesignId = ShieldId };
    private readonly VWCharacter medic = new() { CharacterId = 12 };

    public AIMenuPanelTests()
    {
        Stage.Load();
        TestDesigns.Add(
            new RoomDesign { RoomDesignId = LaserId, RoomType = RoomType.Laser },
            new RoomDesign { RoomDesignId = ShieldId, RoomType = RoomType.Shield }
        );
        // The two chips differ only in id and flag, so the flag decides whether a chip fits a room
        // or a crew member.
        TestDesigns.Add(
            new ItemDesign { ItemDesignId = RoomChip, Flags = (int)ItemDesignFlagType.UseOnRoom },
            new ItemDesign { ItemDesignId = CrewChip, Flags = (int)ItemDesignFlagType.UseOnCrew }
        );
    }

    private static AIManager Buffer => AIManager.Instance;

    /// <summary>
    /// Orders count from 0 through the held items: order 2 of three is "Spike". With only two held,
    /// order 2 points past the end and the placeholder stays as it is.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "Load Spike")]
    [InlineData(2, 2, "Load {2}")]
    [InlineData(0, 1, "Load Flare")]
    public void ALoadOrderInTheListIsNamedAfterTheItemItStandsFor(int order, int held, string shown)
    {
        const int Launcher = 702;
        string[] names = ["Flare", "Dart", "Spike"];
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = Launcher,
                RoomType = RoomType.Missile,
                ManufactureType = ItemType.Missile,
                ItemRank = 1,
            }
        );
        HeldMissiles.Give(names, 90, held);
        var load = new ActionTypeDesign
        {
            ActionTypeName = $"Load {{{order}}}",
            ActionTypeCategory = ActionTypeCategory.SetItem,
            ConditionTypeParameter = ConditionTypeParameter.OrderIndex,
            ActionTypeParameterValue = order,
        };

        Assert.Equal(shown, AIMenuPanel.RoomActionName(new VWRoom { RoomDesignId = Launcher }, load));
    }

    /// <summary>
    /// The texts are keys as well as descriptions: the switch in the test picks the buffer by them,
    /// and the words "fleet guest" turn on the guest login. A reworded row would fall to the
    /// switch's last arm.
    /// </summary>
    public static TheoryData<string, bool, bool> Pastes =>
        new()
        {
            { "another laser's commands onto a laser", false, true },
            { "a laser's own commands back onto it", false, false },
            { "a shield's commands onto a laser", false, false },
            { "a chip for rooms onto a laser", false, true },
            { "a chip for crew onto a laser", false, false },
            { "one crew member's commands onto another", true, true },
            { "a crew member's own commands back", true, false },
            { "a chip for crew onto a crew member", true, true },
            { "a chip for rooms onto a crew member", true, false },
            { "anything, for a fleet guest who may not edit AI", false, false },
        };

    [Theory]
    [MemberData(nameof(Pastes))]
    public void APasteIsOfferedOnlyWhereTheBufferFits(string paste, bool onCrew, bool offered)
    {
        var panel = new SceneObject("List", active: false).AddComponent<AIMenuPanel>();
        var crewView = new SceneObject("Crew", active: false).AddComponent<CharacterEntity>();
        var gunner = crewView.Character;
        // Differs from the medic's 12, so the medic counts as another crew member.
        gunner.CharacterId = 11;
        // The buffer's three slots are all set for every row, so nothing is carried over. Two rows
        // hold an unfitting chip beside a room or crew member that would fit, so the chip must
        // decide.
        panel.selectedEntity = onCrew
            ? crewView
            : new SceneObject("Room", active: false).AddComponent(new RoomEntity { Room = laser });
        (Buffer.CopiedItem, Buffer.CopiedVWRoom, Buffer.CopiedVWCharacter) = paste switch
        {
            "another laser's commands onto a laser" => (null, otherLaser, null),
            "a laser's own commands back onto it" => (null, laser, null),
            "a shield's commands onto a laser" => (null, shield, null),
            "a chip for rooms onto a laser" => (new VWItem { ItemDesignId = RoomChip }, null, null),
            "a chip for crew onto a laser" => (new VWItem { ItemDesignId = CrewChip }, otherLaser, null),
            "one crew member's commands onto another" => (null, null, medic),
            "a crew member's own commands back" => (null, null, gunner),
            "a chip for crew onto a crew member" => (new VWItem { ItemDesignId = CrewChip }, null, null),
            "a chip for rooms onto a crew member" => (new VWItem { ItemDesignId = RoomChip }, null, medic),
            _ => ((VWItem?)null, otherLaser, (VWCharacter?)null),
        };
        // Set on every row, to false for all but the last. That row copies a laser that would
        // otherwise fit, so the refusal comes from the guest login alone.
        UserManager.stationLogin = paste.Contains("fleet guest");

        Assert.Equal(offered, panel.IsPasteValid());
    }

    /// <summary>Clearing every command is a change of AI like any other, and a fleet guest without that right has none.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void DeleteAllIsOfferedOnlyToAPlayerWhoMayChangeTheCommands(bool fleetGuest, bool offered)
    {
        var canvas = Kit.ScreenCanvas(new SceneObject().Transform).Transform;
        var panel = Templates.Get("MenuTemplates/AIMenuPanel").Create(canvas).RequireComponent<AIMenuPanel>();
        // Gives the room a command to delete, so a hidden button cannot be put down to an empty
        // list.
        laser.RoomActions.Add(new VWRoomAction { RoomActionIndex = 0 });
        panel.selectedEntity = new SceneObject("Room", active: false).AddComponent(new RoomEntity { Room = laser });
        // Has to be set before the menu is initialised, since the button is checked right after
        // that call.
        UserManager.stationLogin = fleetGuest;

        panel.InitializeAIMenu();

        Assert.Equal(offered, panel.aiMenuDeleteAllButton.SceneObject.IsActiveSelf);
    }
}
