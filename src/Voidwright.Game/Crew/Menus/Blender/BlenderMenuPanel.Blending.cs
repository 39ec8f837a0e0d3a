/*
 * Carries one crew member through blending, from the press of the button to the burst on screen.
 * BlendCrew asks for confirmation, BlendCrewConfirmed sends the request and BlendCrewComplete
 * handles the reply, all three working on the same crew record. Only a reply without an error
 * takes the crew member off the ship. The closing steps then renew the DNA figures and crew lists
 * that the rest of the panel draws from.
 */
namespace Voidwright.Game;

// Blending a crew member, which the server must agree to before the crew member leaves the ship.
public sealed partial class BlenderMenuPanel
{
    public void BlendCrew()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (SelectedCrew is not { } crew)
            return;
        // The callback holds the crew member picked now, so a later change of selection can't
        // alter who is blended. Rarer crew make the player wait longer: a rarity numbered 3 gives
        // 3 - 1 = 2, and the clamp keeps the result from 0 to 3.
        AlertController.ShowOptionPanel(
            "Blend".Translate().ToUpperInvariant(),
            string.Format(
                "Do you want to convert {0} into DNA? This can not be undone!".Translate(),
                $"<color=yellow>{RichText.MakeSafe(crew.CharacterName ?? "")}</color>"
            ),
            () => BlendCrewConfirmed(crew),
            countdownTime: Math.Clamp((int)RarityOf(crew) - 1, 0, 3)
        );
    }

    public void BlendCrewConfirmed(VWCharacter crew)
    {
        if (BlenderVWRoom is not { } room)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        CharacterManager.Instance.BlendCharacter(
            room.RoomId,
            crew.CharacterId,
            error => BlendCrewComplete(error, crew)
        );
    }

    public void BlendCrewComplete(VWServerMessage? error, VWCharacter crew)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }

        // The server has taken the crew member, so the ship lets them go even if the menu has closed meanwhile.
        RemoveFromHomeShip(crew);
        if (!this.Exists())
            return;
        SoundManager.Instance.PlaySound("Blend.ogg");
        // The burst reads where the figure's parts stand, so it must run before the figure is
        // destroyed.
        BlendCrewAnimation();
        selectedDuplicateCrew.OrNull()?.SceneObject.Destroy();
        selectedDuplicateCrew = null;
        // Points and crew list must both be renewed before UpdateCurrentRarityCrews, which redraws
        // the panel from them.
        RefreshPoints();
        // Selects the neighbour before the one blended: index 3 becomes 2, while 0 stays 0.
        selectedCrewIndex = Math.Max(0, selectedCrewIndex - 1);
        InitializeAvailableCrews(false);
        UpdateCurrentRarityCrews(selectedCrewIndex);
    }

    /// <summary>Takes the crew member off the ship, out of the crew table and off the screen.</summary>
    private static void RemoveFromHomeShip(VWCharacter crew)
    {
        // A missing scene, ship or live figure leaves no view to strike off, and the crew record
        // is then removed through CrewMenus instead.
        var home = MainSceneController.Instance.OrNull()?.playerShipEntity;
        var view = home?.GetCharacterEntityByCharacterId(crew.CharacterId);
        if (view is not null && view.Exists())
        {
            if (MainSceneUIManager.Instance is { } editor)
                editor.StrikeOff(view);
            view.SceneObject.Destroy();
        }
        else
            CrewMenus.RemoveFromShip(crew);
        MainSceneUIManager.Instance?.UpdateInventories(false, true, false, false);
    }

    /// <summary>The figure bursts, head, body and legs, where it stood.</summary>
    public void BlendCrewAnimation()
    {
        if (selectedDuplicateCrew is not { } figure || !figure.Exists())
            return;
        // The bursts hang under the panel and not under the figure, which BlendCrewComplete
        // destroys straight afterwards.
        var animations = AnimationManager.Instance;
        var burst = animations.GetAnimationByKey("CrewDeath");
        foreach (
            var (part, name) in new[]
            {
                (figure.Body, "BodyExplodeAnimation"),
                (figure.Head, "HeadExplodeAnimation"),
                (figure.Legs, "LegExplodeAnimation"),
            }
        )
            animations
                .CreateAnimationObject(
                    burst,
                    "AnimationObject",
                    part.Transform.Position,
                    Transform,
                    loop: false,
                    destroy: true
                )
                .Name = name;
        SoundManager.Instance.PlaySound("CharacterExplosion.ogg");
    }
}
