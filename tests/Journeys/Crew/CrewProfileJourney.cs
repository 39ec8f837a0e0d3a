/*
 * Exercises a crew member's profile and the small card that leads to it: taking levels, locking a
 * favourite, opening the card by a long press, and changing gear. The captain's record is seeded
 * before each journey, and the crew member's id from that step is used to find them on the screen
 * and in the client's data. Journeys about lasting changes play again without seeding, so their
 * later checks read what was stored. Sounds are checked by emptying the list of those heard just
 * before the presses in question.
 */
namespace Voidwright.Journeys;

public class CrewProfileJourney : Journey
{
    [Fact]
    public void LevelsAndTheFavouriteLockOutliveARestart()
    {
        var crewId = 0;
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Graduate(),
                captain =>
                {
                    // The recruit is given the experience for level 3 at once, which pays for two
                    // level-ups and no more. That is why the button is pressed twice below and
                    // then disappears.
                    var recruit = captain.Ship.Characters.Last();
                    (crewId, recruit.Xp) = (recruit.CharacterId, CharacterManager.GetXPRequired(3, Rarity.Common));
                }
            );
            player.ArriveHome();
            player.OpenProfile(crewId);
            player.Click("FavouriteButton");
            player.WaitFor("FREE");
            player.WaitFor("^*");
            player.Picture("ready");
            player.Click("HPStat");
            player.WaitForGone("^*");

            player.Click("LevelUpButton");
            player.WaitFor("Level: 2/40");
            player.Click("LevelUpButton");
            player.WaitForGone("LevelUpButton");
        });
        Play(player =>
        {
            player.ArriveHome();
            // The pattern also fails when the crew member is missing, so one check covers their
            // presence, level and lock.
            Assert.True(player.Crew(crewId) is { Level: 3, IsFavourite: true });
            player.OpenProfile(crewId);
            player.WaitFor("NEED * XP");
            player.Heard.Clear();
            player.Click("Story");
            player.Picture("story");
            player.Click("AbilityCard");
            // Two presses, two sounds: comparing the whole sequence fails if either press is
            // silent or adds a tick to its click.
            Assert.Equal(
                ["Click.ogg", "Click.ogg"],
                player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg")
            );
            player.Click("Ok");
        });
    }

    [Fact]
    public void AStoredCrewMembersCardLeadsToTheirProfile() =>
        Play(player =>
        {
            var crewId = 0;
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Someone with a room is moved to room 0, which puts them in storage, so the
                    // crew tab is sure to have them.
                    var stored = captain.Ship.Characters.First(crew => crew.RoomId != 0);
                    (crewId, stored.RoomId) = (stored.CharacterId, 0);
                }
            );
            player.ArriveHome();
            player.Click("CrewTab");
            // The target is matched by id and looked up anew at each use, since the list shows
            // other figures too.
            var figure = Target.Of<CharacterUIEntity>(shown => shown.Character.CharacterId == crewId);
            player.ScrollTo(figure);
            player.Hold(figure);
            player.WaitFor("CrewCardProfile");
            // The card came up while the button was held, and must stay open once it is let go, or
            // its profile key could not be pressed.
            player.Release();
            player.WaitFor<CharacterStatsPanel>();
            player.Picture("crew-card");
            // Out of the list that would cut it off, yet on the canvas of the windows and before them, so that any
            // window lies over it.
            var (card, windows) = (
                Scenes.FindByName("CrewStats")!.Transform,
                Scenes.FindByName("MenuPanel")!.Transform
            );
            Assert.Same(Canvas.Above(windows), Canvas.Above(card));
            // Among children of one parent, a later sibling is drawn over an earlier one. The card
            // may lie deeper in the tree, so its ancestor at the level of the windows is compared:
            // an ancestor at index 2 lies beneath windows at index 5.
            Assert.True(
                card.SceneObject.IsActiveInHierarchy
                    && windows.SiblingIndex > Ancestor(card, windows.Parent!).SiblingIndex
            );
            // Makes sure that this is the case of a crew member with no level to take, for which
            // the info icon is expected on the button.
            Assert.False(player.Crew(crewId).CanLevelUp);
            var button = Target.Named("CrewCardProfile").Find(new()).First().Thing!;
            Assert.Equal(
                SpriteManager.GetSpriteByKey("infoMissileInfoButton")!.NativeSprite,
                button.GetComponentsInChildren<Image>().First(image => image.SceneObject.Name == "Icon").Sprite
            );
            player.Click("CrewCardProfile");
            player.WaitFor<CharacterMenuPanel>();
            player.WaitForGone("CrewCardProfile");
        });

    [Fact]
    public void ACrewMembersCardStaysClosedWhenThePressTurnsIntoADrag() =>
        Play(player =>
        {
            var crewId = 0;
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    var stored = captain.Ship.Characters.First(crew => crew.RoomId != 0);
                    (crewId, stored.RoomId) = (stored.CharacterId, 0);
                }
            );
            player.ArriveHome();
            player.Click("CrewTab");
            var figure = Target.Of<CharacterUIEntity>(shown => shown.Character.CharacterId == crewId);
            player.ScrollTo(figure);
            // The drag begins within the first few frames and the button stays down long past the card's moment.
            player.Hold(figure);
            player.MoveTo(Input.MousePosition + new Vector2(-80, 0));
            player.Wait(0.6f);
            // Checked while the button is still down, and again after its release below, as the
            // card must not open at either moment.
            Assert.False(player.Sees("CrewCardProfile"));
            player.Release();
            player.Wait(0.5f);
            Assert.False(player.Sees(Target.Of<CharacterStatsPanel>()));
        });

    [Fact]
    public void GearIsPutOnSwappedAndTakenOff()
    {
        // The id of the gear worn at the end of the first play is kept for comparison after the
        // restart.
        var (crewId, worn) = (0, 0);
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran(), captain => crewId = captain.Ship.Characters.First().CharacterId);
            player.ArriveHome();
            player.OpenProfile(crewId);
            player.Wait(0.5f);
            player.Picture("details");
            // The collection is named after its kind, on its own line.
            Assert.Contains(player.Texts, text => text.StartsWith("Collection: ", StringComparison.Ordinal));
            // The ability's, the collection's and the perk's cards each wear the one info mark.
            var marks = Scenes
                .Find<CharacterMenuPanel>()!
                .SceneObject.GetComponentsInChildren<Image>()
                .Where(image => image.SceneObject.Name == "InfoMark" && player.Sees(image.SceneObject))
                .ToList();
            Assert.Equal(3, marks.Count);
            // Sprite and size are compared as a pair, so three marks that are alike leave one
            // distinct entry.
            Assert.Single(marks.Select(mark => (mark.Sprite, mark.Transform.Size)).Distinct());
            // A socket filters the gear list, and leaves the details in sight until the list's tab is chosen.
            player.Click("WeaponSlot");
            Assert.False(player.Sees("Equip"));
            player.Click("Inventory");
            player.Click("Equip");
            player.WaitFor("Remove");
            // Exactly one piece is worn, and its id is remembered so that a different one can be
            // picked for the swap.
            var first = Assert.Single(player.Crew(crewId).EquippedItemIds);
            player.Picture("inventory");

            player.Click("EquipMenuButton");
            player.WaitFor<CharacterInventoryMenuPanel>();
            // The keys that narrow the list by kind of gear make no sound, not even the press tick.
            player.Wait(0.5f);
            player.Heard.Clear();
            player.Click("WeaponTab".In("CharacterInventoryMenuPanel"));
            player.Click("AllTab".In("CharacterInventoryMenuPanel"));
            player.Click("WeaponTab".In("CharacterInventoryMenuPanel"));
            Assert.DoesNotContain(player.Heard, sound => sound is "Click.ogg" or "ButtonTick.ogg" or "UISelect.ogg");
            // The weapon tab was the last one pressed, so the cell picked is another weapon. It
            // therefore replaces the first piece, and the crew member still wears just one
            // afterwards.
            player.Click(
                Target
                    .Of<CharacterInventoryEquipmentSelection>(cell => cell.item!.ItemId != first)
                    .In("CharacterInventoryMenuPanel")
            );
            // The selection frame is a separate object that follows the chosen cell. It is given a
            // moment to settle before its size and centre are compared.
            var frame = player.WaitFor<FollowObject>();
            player.Wait(0.1f);
            var chosen = frame.target!.SceneObject.RequireComponent<CharacterInventoryEquipmentSelection>();
            Assert.NotEqual(first, chosen.item!.ItemId);
            // The frame is 5 larger in each direction: a cell of 60 by 60 has a frame of 65 by 65.
            Assert.Equal(chosen.Transform.SizeDelta + new Vector2(5, 5), frame.Transform.SizeDelta);
            Assert.True(Vector2.Distance(chosen.Transform.WorldRect.Center, frame.Transform.WorldRect.Center) < 0.01f);
            player.Click("Equip");
            player.WaitFor("Remove");
            worn = Assert.Single(player.Crew(crewId).EquippedItemIds);
            Assert.NotEqual(first, worn);
            player.Click("FilterButton");
            player.Wait(0.3f);
            player.Picture("equipment");
            player.Click("Pilot".In("CharacterInventoryFilterDropdownMenu"));
            // Narrowing the list by another filter drops the selection, and the panel says so.
            player.WaitFor("No Item Selected");
        });
        Play(player =>
        {
            player.ArriveHome();
            // The whole list is compared, so an extra piece of gear would fail this as surely as
            // the wrong one.
            Assert.Equal([worn], player.Crew(crewId).EquippedItemIds);
            player.OpenProfile(crewId);
            player.Click("Inventory");
            player.Click("Remove");
            // Put on again after being removed, so that taking everything off has something to act
            // on.
            player.Click("Equip");
            player.Click("Unequip All");
            player.WaitFor("Equip");
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Empty(player.Crew(crewId).EquippedItemIds);
        });
    }

    /// <summary>The ancestor of <paramref name="node"/> that is a child of <paramref name="parent"/>.</summary>
    private static Transform Ancestor(Transform node, Transform parent)
    {
        // Climbs until the next step up would be the given parent, so a direct child is returned
        // as it is. The parent must lie somewhere above the node, for otherwise the climb runs
        // past the root and fails.
        while (node.Parent != parent)
            node = node.Parent!;
        return node;
    }
}
