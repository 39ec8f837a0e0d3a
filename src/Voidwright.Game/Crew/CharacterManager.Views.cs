/*
 * Builds crew figures for ship scenes, menus and adventures, each bound to a crew record. Except
 * in CreateCrewTemplate, they come from CreateView, which instantiates a template, binds ship,
 * room and record, wires pointer input, sets alliance and group colour, and enters the view in the
 * ship's crew list. The public methods differ in the template, in the ship and room they pass on,
 * and in the work they do afterwards: CreateCrew places the view in a room, while Install moves
 * the non-standard and adventure views under a given parent. Besides the views themselves, the
 * state changed here is the crew lists of ships and rooms and the map of the home inventory bar.
 */
namespace Voidwright.Game;

// Makes the views of crew records, in each of their forms.
public partial class CharacterManager
{
    private static readonly PointerEventKind[] AdventureEvents =
    [
        PointerEventKind.Enter,
        PointerEventKind.Exit,
        PointerEventKind.Click,
        PointerEventKind.BeginDrag,
        PointerEventKind.Drag,
        PointerEventKind.EndDrag,
        PointerEventKind.Down,
        PointerEventKind.Up,
    ];

    /// <summary>
    /// Adds Scroll to the adventure set, so adventure views forward everything that crew views do
    /// except scrolling. Static fields initialise in textual order, so this must stay below
    /// AdventureEvents, or the spread would read a null array.
    /// </summary>
    private static readonly PointerEventKind[] CrewEvents = [.. AdventureEvents, PointerEventKind.Scroll];

    /// <summary>
    /// The crew argument is the view's own scene object, even though the pointer events are caught
    /// by its container.
    /// </summary>
    public delegate void CrewButtonClickDelegate(SceneObject crew, PointerEventKind type, PointerEvent data);

    public delegate void AdventureCrewsDelegate(List<CharacterAdventureEntity> crew);

    /// <summary>
    /// These are properties, so each use looks the template up by name again and no template is
    /// held between calls.
    /// </summary>
    private static Template adventureCharacterTemplate => Templates.Get("CharacterTemplateAdventure");
    private static Template characterUITemplate => Templates.Get("CharacterTemplateUI");
    private static Template characterLightTemplate => Templates.Get("CharacterTemplateLight");
    private static Template characterMainTemplate => Templates.Get("CharacterTemplateMain");
    private static Template characterBattleTemplate => Templates.Get("CharacterTemplateBattle");

    /// <summary>A bare picture of a crew member, without gear, that takes no input.</summary>
    public static SceneObject CreateCrewTemplate(SceneObject container, VWCharacter record, bool hideHpBar)
    {
        // Made straight from the template and not through CreateView: no handler is attached, no
        // ship list gains the view, and ShowGears is not called. The record is therefore assigned
        // by hand, and UpdateUI has to come after it to draw the right crew member.
        var view = characterUITemplate.Create<CharacterEntity>(container.Transform);
        view.SceneObject.Name = $"{record.CharacterName}{record.CharacterId}";
        view.Character = record;
        view.UpdateUI();
        view.showsStats = false;
        view.DisableButtonOnParts();
        view.barContainer.SetActive(!hideHpBar);
        return view.SceneObject;
    }

    /// <summary>An instance of the template among the ship's crew, or else at the scene's root.</summary>
    public SceneObject CreateCharacterSceneObject(Template template, ShipEntity? ship, VWCharacter record)
    {
        // Without a usable ship the parent is null, which leaves the object at the root until a
        // caller such as Install moves it.
        var created = template.Create(ship.OrNull()?.characterLayer.Transform);
        created.Name = $"{record.CharacterName}-{record.CharacterId}";
        return created;
    }

    public void SetCharacterEventTriggers(
        SceneObject newCharacter,
        SceneObject characterContainer,
        CrewButtonClickDelegate? del
    ) => Forward(newCharacter, characterContainer, del, CrewEvents);

    public CharacterEntity CreateLightCharacter(
        ShipEntity? ship,
        RoomEntity? room,
        VWCharacter record,
        CrewButtonClickDelegate? handler
    ) => CreateView<CharacterEntity>(characterLightTemplate, ship, room, record, handler);

    public CharacterMainEntity CreateMainCharacter(
        ShipEntity? ship,
        RoomEntity? room,
        VWCharacter record,
        CrewButtonClickDelegate? handler
    ) => CreateView<CharacterMainEntity>(characterMainTemplate, ship, room, record, handler);

    public CharacterBattleEntity CreateBattleCharacter(
        ShipEntity? ship,
        RoomEntity? room,
        VWCharacter record,
        CrewButtonClickDelegate? handler
    ) => CreateView<CharacterBattleEntity>(characterBattleTemplate, ship, room, record, handler);

    /// <summary>
    /// Uses the same template as CreateCrewTemplate, but takes the full CreateView path. The inMenu
    /// flag selects InitializeMenuAlliance in place of InitializeAlliance.
    /// </summary>
    public CharacterUIEntity CreateUICharacter(
        ShipEntity? ship,
        RoomEntity? room,
        VWCharacter record,
        CrewButtonClickDelegate? handler
    ) => CreateView<CharacterUIEntity>(characterUITemplate, ship, room, record, handler, inMenu: true);

    /// <summary>A view for the world, standing somewhere in the room if there is one.</summary>
    public SceneObject CreateCrew(
        EntityCategory category,
        ShipEntity? ship,
        RoomEntity? room,
        VWCharacter record,
        CrewButtonClickDelegate? handler,
        bool showsStats
    )
    {
        // Any category other than Light and Battle falls through to the main view, so a new
        // category gets that one until it has its own arm.
        var view = category switch
        {
            EntityCategory.Light => CreateLightCharacter(ship, room, record, handler),
            EntityCategory.Battle => CreateBattleCharacter(ship, room, record, handler),
            _ => CreateMainCharacter(ship, room, record, handler),
        };
        // A view without a room stays where its template put it under the ship. With one, it joins
        // the room's list before it is placed.
        if (room.Exists())
        {
            Enlist(room.friendlyCharactersInRoom, view);
            ResetCrewPlacement(view, room);
        }
        view.showsStats = showsStats;
        return view.SceneObject;
    }

    /// <summary>
    /// The room is only bound to the view here. Unlike CreateCrew, this neither enters the view in
    /// the room's list nor places it there.
    /// </summary>
    public SceneObject CreateUICrew(
        ShipEntity? ship,
        RoomEntity? room,
        VWCharacter record,
        CrewButtonClickDelegate? handler,
        bool showsStats
    )
    {
        var view = CreateUICharacter(ship, room, record, handler);
        view.showsStats = showsStats;
        return view.SceneObject;
    }

    /// <summary>A menu view at the origin of any object. The home's inventory bar also gets it entered in its map.</summary>
    public CharacterUIEntity CreateNonStandardCrew(
        ShipEntity? ship,
        SceneObject parent,
        VWCharacter record,
        CrewButtonClickDelegate? handler,
        bool showsStats
    )
    {
        var view = CreateUICharacter(ship, null, record, handler);
        Install(view, parent, showsStats);
        // Only a parent that is the inventory bar itself gets this treatment; the same view under
        // any other object leaves the marker and the map alone.
        if (MainSceneUIManager.Instance.OrNull() is { } hud && hud.inventoryCharacterList == parent)
        {
            view.newMarker.SetActive(record.IsNewThisSession);
            // TryAdd keeps the entry already there, so a second view of the same CharacterId is
            // created but not mapped.
            hud.dictCharacterInventory.TryAdd(record.CharacterId, view);
        }
        return view;
    }

    /// <summary>A home ship's view at the origin of any object.</summary>
    /// <param name="changeLayer">Puts it before the cameras that see that object.</param>
    public CharacterEntity CreateNonStandardCrewNew(
        ShipEntity? ship,
        SceneObject parent,
        VWCharacter record,
        CrewButtonClickDelegate? handler,
        bool showsStats,
        bool changeLayer
    )
    {
        var view = CreateMainCharacter(ship, null, record, handler);
        // Install copies the parent's layer only to views with IsUI set, so this step covers the
        // views it would pass over.
        if (changeLayer)
        {
            SharedManager.SetLayerForAllChildren(view.SceneObject, parent.Layer);
            // Under a canvas it is the canvas, not a camera, that draws the figure, among the panel's own graphics.
            if (parent.GetComponentInParent<Canvas>() is not null)
                foreach (var renderer in view.GetComponentsInChildren<Renderer>(includeInactive: true))
                    renderer.InCanvas = true;
        }
        Install(view, parent, showsStats);
        return view;
    }

    public CharacterAdventureEntity CreateAdventureCrew(
        SceneObject parent,
        VWBattleCharacter record,
        CrewButtonClickDelegate? handler,
        CharacterEntity.CharacterDeathDelegate? deathDel,
        bool showsStats
    )
    {
        // The handler is held back here because CreateView would wire it with CrewEvents. Forward
        // then attaches it with the adventure set, so the handler is wired once and without
        // Scroll. With no ship or room passed, the view enters neither's list.
        var view = CreateView<CharacterAdventureEntity>(adventureCharacterTemplate, null, null, record, handler: null);
        Forward(view.SceneObject, view.container, handler, AdventureEvents);
        Install(view, parent, showsStats);
        view.characterDeathDelegate = deathDel;
        return view;
    }

    /// <summary>Makes the player's team of all who are at their posts: not stored, merging or lent to the fleet.</summary>
    public void InitializeAdventureCrew(
        CrewButtonClickDelegate? handler,
        VWShip ship,
        SceneObject inventory,
        AdventureCrewsDelegate? endDel,
        CharacterEntity.CharacterDeathDelegate? deathDel
    )
    {
        List<CharacterAdventureEntity> team = [];
        foreach (var record in ship.Characters.OfType<VWBattleCharacter>())
        {
            // A RoomId of 0 means no post. For example, of four battle records, one with RoomId 0,
            // one unavailable and one donated, only the fourth joins the team.
            if (record.RoomId == 0 || !record.IsAvailable || record.IsOwnCrewDonatedToFleet)
                continue;
            var view = CreateAdventureCrew(inventory, record, handler, deathDel, showsStats: true);
            view.adventureTeam = 1;
            team.Add(view);
        }
        // Called once, after the whole team is built and before this method returns; the list is
        // empty if nobody qualified.
        endDel?.Invoke(team);
    }

    /// <summary>
    /// Connects a view's container to the handler for the given kinds. A null handler leaves the
    /// view without a button type and without its own drag start, so such a view ignores the
    /// pointer as far as this code goes.
    /// </summary>
    private static void Forward(
        SceneObject crew,
        SceneObject container,
        CrewButtonClickDelegate? handler,
        PointerEventKind[] kinds
    )
    {
        if (handler is null)
            return;
        crew.RequireComponent<ButtonData>().buttonType = ButtonType.Character;
        // The view's own BeginDrag reaction is added ahead of the handler. Both kind sets contain
        // BeginDrag too, so that event goes to both.
        container
            .RequireComponent<PointerTrigger>()
            .Add(PointerEventKind.BeginDrag, crew.RequireComponent<CharacterEntity>().OnPointerBeginDrag)
            .Add((kind, pointer) => handler(crew, kind, pointer), kinds);
    }

    /// <summary>
    /// Moves a finished view under its new parent. Local scale and position are relative to the
    /// parent, so they are set after SetParent, and AdoptPlacement and ResetToDefault run only once
    /// the view stands there. The showsStats flag comes last, so the caller's choice is what
    /// remains.
    /// </summary>
    private static void Install(CharacterEntity view, SceneObject parent, bool showsStats)
    {
        view.Transform.SetParent(parent.Transform);
        if (view.IsUI)
            SharedManager.SetLayerForAllChildren(view.SceneObject, parent.Layer);
        (view.Transform.LocalScale, view.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        view.AdoptPlacement();
        view.ResetToDefault();
        view.showsStats = showsStats;
    }

    /// <summary>
    /// Keeps each view at most once in a list, so enlisting it again changes nothing.
    /// </summary>
    private static void Enlist(List<CharacterEntity> crew, CharacterEntity view)
    {
        if (!crew.Contains(view))
            crew.Add(view);
    }

    /// <summary>
    /// The shared path for bound views. The template must carry a T, and its container must exist
    /// before the triggers are wired. SetCharacterEntity comes first, so the later steps work on a
    /// view that already has its ship, room and record.
    /// </summary>
    private T CreateView<T>(
        Template template,
        ShipEntity? ship,
        RoomEntity? room,
        VWCharacter record,
        CrewButtonClickDelegate? handler,
        bool inMenu = false
    )
        where T : CharacterEntity
    {
        var view = CreateCharacterSceneObject(template, ship, record).RequireComponent<T>();
        view.SetCharacterEntity(ship, room, record);
        SetCharacterEventTriggers(view.SceneObject, view.container, handler);
        if (inMenu)
            view.InitializeMenuAlliance();
        else
            view.InitializeAlliance();
        view.ApplyGroupColor();
        if (ship.Exists())
            Enlist(ship.characterEntities, view);
        // Crew who are not available are still created, coloured and enlisted, but their gear is
        // not shown.
        if (record.IsAvailable)
            view.ShowGears();
        return view;
    }
}
