/*
 * Drives the crew draw screen from the shop to the recruit's reveal, and on to keeping, redrawing
 * or firing them. Most of the journeys start with the shared draw helper, which ends once the
 * recruit can be accepted, and read the recruit's id from the display controller's static
 * property. The legendary journey hands a chosen crew member straight to the main scene instead,
 * so that the rarity is certain. What became of a recruit is then read from the player's ship
 * after coming home, in one journey after a restart as well.
 */
using Content = Voidwright.Content;

namespace Voidwright.Journeys;

public class CrewDrawJourney : Journey
{
    /// <summary>
    /// Follows the controller's current recruit, so its value changes with a redraw. Copy it before
    /// redrawing or firing if the earlier recruit is still needed. It fails when nobody has been
    /// drawn.
    /// </summary>
    private static int DrawnId => CrewDisplaySceneController.PurchasedVWCharacter!.CharacterId;

    [Fact]
    public void OneRecruitIsKeptAndTheRedrawnOneIsFired()
    {
        // Declared outside the plays because the second one checks the ids that the first one
        // noted.
        var (keptId, firedId) = (0, 0);
        Play(player =>
        {
            Draw(player);
            keptId = DrawnId;
            // The rarity is known to be on show once an active animator sits directly beneath a
            // star or a badge; either will do, since the draw's rarity is not fixed.
            player.WaitUntil(
                () =>
                    Scenes
                        .Find<CrewDisplaySceneController>()!
                        .GetComponentsInChildren<Animator>()
                        .Any(shown => shown.Transform.Parent?.SceneObject.Name is "RarityStar" or "RarityBadge"),
                what: "the recruit's rarity"
            );
            player.Wait(2);
            player.Picture("revealed");

            player.Click("Redraw");
            player.WaitFor("*This does not fire the current drawn crew!*");
            player.Click("Yes");
            // The id changes when the next recruit is known, which is before their figure stands
            // on the display. Reading the second id any earlier would give the kept recruit's
            // again.
            player.WaitUntil(() => DrawnId != keptId);
            firedId = DrawnId;
            // Once the kept recruit has beamed out, the display fades in anew for the next one, and may be left
            // or drawn from again while they arrive.
            player.WaitUntil(
                () =>
                    Scenes
                        .Find<CrewDisplaySceneController>()!
                        .GetComponentsInChildren<CharacterUIEntity>(includeInactive: true)
                        .Any(figure => figure.Character.CharacterId == firedId),
                what: "the next recruit's arrival"
            );
            // An opacity of at most a half shows that the display was caught while still fading
            // in, rather than left standing from the recruit before.
            Assert.InRange(Display().Alpha, 0, 0.5f);
            Assert.True(Key("ACCEPT").Interactable);
            // Redrawing is offered exactly when draws remain, so the check holds whatever number
            // the captain has left.
            Assert.Equal(CrewDisplaySceneController.GetDrawsRemaining() > 0, Key("Redraw").Interactable);
            // Accepting is already possible at this moment while firing is not, which tells the
            // two keys' rules apart.
            Assert.False(Key("Fire").Interactable);
            player.Click("Fire");
            player.Click("Yes");
            player.Click("RETURN");
            player.WaitForScene("MainScene");
            player.ArriveHome();
        });
        // No captain is seeded here, so the crew list comes from what the first play left behind.
        Play(player =>
        {
            player.ArriveHome();
            var ids = ShipManager.Instance.PlayerShip!.Characters.Select(crew => crew.CharacterId).ToList();
            Assert.Contains(keptId, ids);
            Assert.DoesNotContain(firedId, ids);
        });
    }

    [Fact]
    public void ARefusedFiringTakesTheRefundBack() =>
        Play(player =>
        {
            Draw(player);
            // The minerals are noted after the draw and before the firing, so equality at the end
            // means that no refund was kept.
            var (crewId, minerals) = (DrawnId, ShipManager.Instance.PlayerShip!.TotalMinerals);
            // The refusal has to be set up before the firing is confirmed. Its text is what the
            // player is then shown, which proves that this answer reached the screen.
            player.Server.Refuse("/CharacterService/DeleteCharacter", "They will not go.");
            player.Click("Fire");
            player.Click("Yes");
            player.WaitFor("They will not go.");
            player.Click("Ok");
            player.WaitForScene("MainScene");
            player.ArriveHome();
            Assert.NotNull(player.Crew(crewId));
            Assert.Equal(minerals, ShipManager.Instance.PlayerShip!.TotalMinerals);
        });

    [Fact]
    public void TheBackKeyLeavesWhileTheFiredRecruitIsStillBeamingOut() =>
        Play(player =>
        {
            Draw(player);
            var crewId = DrawnId;
            player.Click("Fire");
            player.Click("Yes");
            // With the RETURN key off while the recruit leaves, the Escape press below is the way
            // out being tried.
            Assert.False(Key("RETURN").Interactable);
            player.Press(KeyCode.Escape);
            player.WaitForScene("MainScene");
            player.ArriveHome();
            Assert.DoesNotContain(ShipManager.Instance.PlayerShip!.Characters, crew => crew.CharacterId == crewId);
        });

    [Fact]
    public void ALegendaryRecruitBeamsInAndTheirBadgeSwellsBeforeItGlows() =>
        Play(player =>
        {
            var crewId = 0;
            // The seeded recruit is the first legendary design in the catalog. Their id is carried
            // out of the setup so that the client's own record of them can be found after coming
            // home.
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                    crewId = captain
                        .Ship.AddCharacter(
                            Content
                                .Catalog.Starter.All<Content.CharacterRow>()
                                .First(design => design.Rarity == Content.Rarity.Legendary)
                        )
                        .CharacterId
            );
            player.ArriveHome();
            var recruit = ShipManager.Instance.PlayerShip!.VWMainCharacters.Single(crew => crew.CharacterId == crewId);
            // Starts the display directly, without the shop, for a recruit already on the ship. No
            // draw is made, so chance has no part in the outcome.
            MainSceneUIManager.Instance!.CrewDownloaded(recruit);
            player.WaitForScene("CrewDisplayScene");

            // The beam stands on the recruit and reaches five units past them on every side.
            var scene = Scenes.Find<CrewDisplaySceneController>()!;
            // The beam is told from other animations by its parent, which must carry the
            // character's figure.
            var beam = player.WaitFor<AnimationObject>(shown =>
                shown.Transform.Parent?.SceneObject.GetComponent<CharacterUIEntity>() is not null
            );
            var figure = beam.Transform.Parent!;
            Assert.Equal(
                (Vector2.Zero, Vector2.One, new Vector2(-5, -5), new Vector2(5, 5)),
                (beam.Transform.AnchorMin, beam.Transform.AnchorMax, beam.Transform.OffsetMin, beam.Transform.OffsetMax)
            );
            // Anchors from 0 to 1 stretch the beam over its parent, and the offsets add five on
            // each side. A figure 100 wide and 150 high therefore has a beam of 110 by 160.
            Assert.Equal(figure.Size + new Vector2(10, 10), beam.Transform.Size);
            // The beam's size is in the figure's own units, so a figure at full scale makes those
            // five units five on the display as well.
            Assert.Equal(Vector3.One, figure.LocalScale);
            player.Picture("beaming-in");

            var glow = player.WaitFor<Animator>(
                shown => shown.Transform.Parent?.SceneObject.Name == "RarityBadge",
                within: 10
            );
            var badge = glow.Transform.Parent!;
            // The glow is the badge's first child, and is disabled until the swelling is over.
            Assert.Same(glow.Transform, badge.GetChild(0));
            Assert.False(glow.Enabled);
            // The upper bound lies below the final scale of 1.5, so this passes only while the
            // badge is still growing.
            Assert.InRange(badge.LocalScale.X, 0, 1.4f);
            player.Wait(1.2f);
            // After 1.2 seconds the badge has its full scale, yet the glow has not begun. Together
            // with the check two seconds later this fixes the order: swell first, glow after.
            Assert.Equal(1.5f, badge.LocalScale.X, 0.01f);
            Assert.False(glow.Enabled);
            player.Picture("badge");
            player.Wait(2);
            Assert.True(glow.Enabled);
            // Seven framed stat rows, the shield's left empty.
            var frames = scene
                .GetComponentsInChildren<Image>(includeInactive: true)
                .Where(image => image.Sprite == SpriteManager.GetSpriteByKey("statusBarBG")?.NativeSprite)
                .ToList();
            Assert.Equal(7, frames.Count);
            Assert.All(frames, frame => Assert.Equal(ImageMode.Sliced, frame.Mode));
            Assert.Equal(
                7,
                scene
                    .GetComponentsInChildren<Image>(includeInactive: true)
                    .Count(image =>
                        image.Sprite == SpriteManager.GetSpriteByKey("statusBarShield")?.NativeSprite
                        && image.Mode == ImageMode.Filled
                    )
            );

            // The badge has its picture alone: no sparks fly from it.
            Assert.Single(badge.Children);
        });

    // Looked up without the player's eyes, since the display is still faint when it is read.
    private static CanvasGroup Display() =>
        Scenes
            .Find<CrewDisplaySceneController>()!
            .GetComponentsInChildren<CanvasGroup>(includeInactive: true)
            .First(group => group.SceneObject.Name == "Display");

    /// <summary>
    /// Finds a button by the exact text of a label inside it, inactive ones included, so that a key
    /// can be examined while it is disabled or faint. It fails if no button bears the caption.
    /// </summary>
    private static Button Key(string caption) =>
        Scenes
            .Find<CrewDisplaySceneController>()!
            .GetComponentsInChildren<Button>(includeInactive: true)
            .First(key =>
                key.GetComponentsInChildren<TextLabel>(includeInactive: true).Any(text => text.Text == caption)
            );

    /// <summary>
    /// Begins a new veteran captain each time, so call it once, at the start of a play. On return
    /// the ACCEPT key is in sight and the drawn id can be read.
    /// </summary>
    private static void Draw(Player player)
    {
        player.BeginAs(SeededCaptains.Veteran());
        player.ArriveHome();
        player.Click("Shop");
        player.Click("Crew".In("ShopMenuPanel"));
        player.Click("Recruit".In("Draw1"));
        player.WaitForScene("CrewDisplayScene");
        player.WaitFor("ACCEPT");
    }
}
