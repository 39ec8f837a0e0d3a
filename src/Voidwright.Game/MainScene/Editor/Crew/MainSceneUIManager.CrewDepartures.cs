namespace Voidwright.Game;

// The ways in which a crew member leaves its room: into the inventory, to the fleet, into the blender or out of the airlock.
public sealed partial class MainSceneUIManager
{
    private const float BlendedFigureSeconds = 5;

    private int numberOfAnimatingCrews;

    public void StoreCharacterToInventory()
    {
        if (!DemandPermission(rights => rights.canDeployCrew) || Selected<CharacterEntity>() is not { } view)
            return;
        if (!UserManager.stationLogin && IsLastAboard(view.Character))
        {
            ShowError("Oops", LastCrewMessage.Translate());
            return;
        }
        // A crew member lent to the station leaves from where it stands; one's own is put down where it was picked up.
        if (UserManager.stationLogin)
        {
            DeselectCrew(selectedObject, resetCrewPos: false, reanimateCrew: true);
        }
        else
        {
            var position = view.Transform.Position;
            DeselectCrew(selectedObject, resetCrewPos: true, reanimateCrew: false);
            view.Transform.Position = position;
        }
        CharacterManager.Instance.MoveCharacterToRoom(view.Id, 0, RemoveCharacterComplete);
        StoreCrew(view);
    }

    public static void RemoveCharacterComplete(VWServerMessage? error) => ReloadOnError(error);

    /// <summary>Takes a crew member off the ship. Telling the server is the caller's business.</summary>
    public void StoreCrew(CharacterEntity characterEntity)
    {
        Sounds.PlaySound("Rooms_removed.ogg");
        characterEntity.StopWander();
        characterEntity.StopAllPartAnimations();
        characterEntity.RemovePetEntities();
        TutorialManager.Instance.ShowTip(TutorialTip.RemoveCrew);
        if (!characterEntity.Character.IsBorrowedCrew)
            RunRoutine(
                AnimateCrewToInventoryUI(
                    characterInventoryButton,
                    ExchangeForEntry(characterEntity),
                    FlightSeconds,
                    FlightEndScale
                )
            );
        else if (UserManager.stationLogin)
            ReturnToFleetPool(characterEntity);
        else
            characterEntity.RemoveDonatedCrew(destroy: true);
        CrewChanged();
    }

    public IEnumerator AnimateCrewToInventoryUI(
        SceneObject target,
        CharacterEntity characterEntity,
        float time,
        float minScale
    )
    {
        numberOfAnimatingCrews++;
        SetTakesInput(characterEntity, false);
        return FlyToInventory(
            target,
            characterEntity.SceneObject,
            time,
            minScale,
            () => AnimateCrewCompleteUI(characterEntity)
        );
    }

    public void AnimateCrewCompleteUI(CharacterEntity characterEntity)
    {
        numberOfAnimatingCrews--;
        Shelve(characterEntity);
        SetTakesInput(characterEntity, true);
        UpdateInventories(
            refreshItems: false,
            refreshCrews: numberOfAnimatingCrews < 1,
            refreshRooms: false,
            fullScreenInven: true
        );
        Scene.CheckCharacterCollections();
    }

    public void AskToFireCrew(CharacterEntity characterEntity)
    {
        var crew = characterEntity.Character;
        var obstacle = crew switch
        {
            { IsCaptain: true } => "You can't fire yourself!",
            _ when IsTutorialBefore(TutorialStep.UpgradeShipTapShop) =>
                "You're not allowed to fire your crews at this time.",
            { IsFavourite: true } => "You can't fire this crew because you have locked it as a favourite.",
            { IsOwnedByPlayer: false } => "You can't fire this crew as it belongs to another player.",
            _ => IsLastAboard(crew) ? LastCrewMessage : null,
        };
        if (obstacle is not null)
        {
            ShowError("Error", obstacle.Translate());
            return;
        }

        var refund = CharacterManager.GetFireRefund(crew.CharacterDesign?.Rarity ?? Rarity.Common);
        var question = Phrase(
            "Would you like to fire \"{0}\" and get {1} {2} back?",
            RichText.MakeSafe(crew.CharacterName ?? ""),
            refund.quantity,
            refund.resourceType.ToString().Translate()
        );
        Device.Vibrate();
        Sounds.PlaySound("error.ogg");
        AlertController.ShowOptionPanel(
            $"<color=#ff2b2b>{"Fire Crew".Translate()}</color>",
            $"<color=orange>{question}</color>",
            () => FireCrew(characterEntity, refund.quantity, refund.resourceType),
            countdownTime: SecondThoughtSeconds
        );
    }

    public void FireCrew(CharacterEntity characterEntity, int refund, CurrencyType resourceType)
    {
        if (resourceType == CurrencyType.Glint)
            UserManager.Glint += refund;
        else if (PlayerShip is { } ship)
            Refund(ship, minerals: refund);
        CharacterManager.Instance.DeleteCharacter(characterEntity.Id, ReloadOnError);
        if (characterEntity.Character.RoomId != 0)
            EjectCrew(characterEntity);
        StrikeOff(characterEntity);
        Discard(characterEntity);
        UpdateAllResourcePanels(refreshInventory: true);
        selectionBlocker.SetActive(false);
        Scene.CheckCharacterCollections();
    }

    /// <summary>Takes away a crew member whom another has consumed.</summary>
    public void RemoveConsumedCrew(int characterId)
    {
        if (ShipView?.GetCharacterEntityByCharacterId(characterId) is not { } view)
            return;
        if (view.Character.RoomId != 0)
            EjectCrew(view);
        StrikeOff(view);
        Discard(view);
        UpdateAllResourcePanels(refreshInventory: true);
        Scene.CheckCharacterCollections();
    }

    /// <summary>
    /// Sends a likeness of a crew member tumbling off into space, in the layer in front of the ship, where a menu's
    /// crew member stays on its canvas and a ship's is drawn in the world. The view itself is left to the caller.
    /// </summary>
    public void EjectCrew(CharacterEntity entity)
    {
        var likeness = EjectedCrew.CopyOf(entity, foreLayer);
        RunRoutine(AnimateCrewEjection(likeness));
        Sounds.PlaySound("MaleScream.ogg", likeness.Transform.Position, global: false);
    }

    public static IEnumerator AnimateCrewEjection(SceneObject firedCrew) => EjectedCrew.Drift(firedCrew);

    public void DonateCrewToAlliance(CharacterEntity? donatedCrew, RoomEntity roomEntity)
    {
        if (donatedCrew.OrNull() is not { IsBound: true } view)
        {
            ShowRecordLost();
            return;
        }
        AllianceManager.Instance.DonateCharacter(view.Id, new(SceneObject, DonateCrewComplete));
        PlayVoice(view, view.Character.CharacterDesign?.ActionSoundFileId);
        view.StopWander();
        MoveDonatedCrewToInventory(SendCrewToAlliance(view), roomEntity);
    }

    /// <returns>The crew member's entry for the inventory.</returns>
    public CharacterEntity SendCrewToAlliance(CharacterEntity donatedCrew)
    {
        if (donatedCrew.IsUI)
            return donatedCrew;
        PlayTeleportAt(donatedCrew);
        return ExchangeForEntry(donatedCrew);
    }

    public void MoveDonatedCrewToInventory(CharacterEntity donatedCrew, RoomEntity roomEntity)
    {
        Shelve(donatedCrew);
        donatedCrew.Character.DeploymentDate = SharedManager.CurrentTime();
        donatedCrew.StartDonationTimer();
        roomEntity.CheckNotifications();
        UpdateInventories(refreshItems: false, refreshCrews: true, refreshRooms: false, fullScreenInven: false);
        CrewChanged();
    }

    public static void DonateCrewComplete(VWServerMessage? error) => ReloadOnError(error);

    public void BlendCrewConfirmed(CharacterEntity blendedCrew, RoomEntity roomEntity)
    {
        ShowPleaseWait();
        CharacterManager.Instance.BlendCharacter(
            roomEntity.Id,
            blendedCrew.Id,
            error => BlendCrewComplete(error, blendedCrew)
        );
    }

    public void BlendCrewComplete(VWServerMessage? error, CharacterEntity blendedCrew)
    {
        AlertController.HideWaitPanel();
        if (Failed(error))
            return;
        Sounds.PlaySound("Blend.ogg");
        StrikeOff(blendedCrew);
        SetTakesPointer(blendedCrew.container, false);
        blendedCrew.CharacterDie();
        blendedCrew.StartDestroyTimer(BlendedFigureSeconds);
        CrewChanged();
    }

    private static void SetTakesInput(CharacterEntity entry, bool takes)
    {
        var group = entry.SceneObject.RequireComponent<CanvasGroup>();
        group.Interactable = group.BlocksRaycasts = takes;
    }

    /// <summary>
    /// Beams a crew member out where it stands, and does what follows once the beam has played; at once when there
    /// is no beam to play. Until then the crew member stands still and takes no pointer; one that is gone by then is left alone.
    /// </summary>
    private static void TeleportThen(CharacterEntity view, Action then)
    {
        // It may have no room left to walk in.
        view.StopWander();
        SetTakesPointer(view.container, false);
        var beam = PlayTeleportAt(
            view,
            () =>
            {
                if (view.Exists())
                    then();
            }
        );
        if (beam.GetComponent<AnimationObjectNew>() is null)
            then();
    }

    private static SceneObject PlayTeleportAt(CharacterEntity view, Action? ended = null)
    {
        var animations = AnimationManager.Instance;
        return animations.CreateAnimationObjectNew(
            animations.GetAnimationByKey("TeleportAnimationSent"),
            "AnimationObjectNew",
            view.Transform.Position,
            view.Transform.Parent,
            loop: false,
            destroy: true,
            endAction: ended
        );
    }

    private static void LeaveRoom(CharacterEntity view)
    {
        if (view.CurrentRoom.OrNull() is not { } room)
            return;
        room.friendlyCharactersInRoom.Remove(view);
        room.ReorderCrewPositions();
    }

    private void CrewChanged()
    {
        UpdateStatusPanel();
        ResourcePanel.UpdateAllResourcePanels();
        Scene.CheckCharacterCollections();
    }

    /// <summary>Takes a crew member out of its room, and replaces its view by an entry that stands in the same place.</summary>
    private CharacterEntity ExchangeForEntry(CharacterEntity view)
    {
        var room = view.CurrentRoom.OrNull();
        LeaveRoom(view);
        room?.ResetCrewPositions();
        var entry = CharacterManager.Instance.StoreCharacter(view).RequireComponent<CharacterEntity>();
        (entry.Transform.Position, entry.showsStats) = (view.Transform.Position, false);
        dictCharacterInventory[entry.Id] = entry;
        view.DestroyObject();
        return entry;
    }

    private void Shelve(CharacterEntity entry)
    {
        Adopt(inventoryCharacterList.Transform, entry.Transform);
        SetTakesPointer(entry.container, true);
    }

    /// <summary>At the station, a lent crew member who leaves its post can be deployed again.</summary>
    private void ReturnToFleetPool(CharacterEntity view)
    {
        if (view.Character is VWMainCharacter record)
            PlayerShip?.VWMainCharacters.Remove(record);
        var room = view.CurrentRoom.OrNull();
        LeaveRoom(view);
        room?.ResetCrewPositions();
        TeleportThen(
            view,
            () =>
            {
                var entry = ExchangeForEntry(view);
                Shelve(entry);
                if (!unborrowedCharacters.Contains(entry))
                    unborrowedCharacters.Add(entry);
                UpdateInventories(refreshItems: false, refreshCrews: true, refreshRooms: false, fullScreenInven: true);
                Scene.CheckCharacterCollections();
            }
        );
    }

    /// <summary>Removes a crew member from every list that knows it.</summary>
    /// <summary>Forgets a crew member who has left the ship, in the records and in the lists that show them.</summary>
    public void StrikeOff(CharacterEntity view)
    {
        if (view.Character is VWMainCharacter record)
            PlayerShip?.VWMainCharacters.Remove(record);
        LeaveRoom(view);
        ShipView?.characterEntities.Remove(view);
        dictCharacterInventory.Remove(view.Id);
        CharacterManager.Instance.RemoveCharacter(view.Id);
    }
}
