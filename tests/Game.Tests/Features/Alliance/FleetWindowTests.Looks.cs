/*
 * Opens the fleet, search, council, starbase and donation windows, and a gift collectors' list,
 * and checks their sprites, sizes, places, sounds and waiting animations. A typical test opens a
 * window, steps until its rows have arrived, then finds objects by the text or sprite they show.
 * BoundKeys counts which sprite keys are bound, while Showing and AtOwnSize look at the image
 * drawn. Layout and server replies take effect as steps run, so measuring comes after Step or
 * StepUntil.
 */
using Voidwright.Content;
using static Voidwright.Game.Kit;
using ServerMembership = Voidwright.LocalServer.AllianceMembership;

namespace Voidwright.Game.Tests;

// What the fleet windows wear and where their pictures stand.
public sealed partial class FleetWindowTests
{
    /// <summary>
    /// The type check also rejects null, so a key without art fails here instead of letting two
    /// missing sprites compare as equal.
    /// </summary>
    private static SpriteDesign Keyed(string key) => Assert.IsType<SpriteDesign>(SpriteManager.GetSpriteByKey(key));

    /// <summary>The one image under the root that shows the sprite.</summary>
    private static Image Showing(SceneObject root, SpriteDesign design) =>
        root.GetComponentsInChildren<Image>(includeInactive: true).Single(image => image.Sprite == design.NativeSprite);

    /// <summary>Asserts that the image shows the sprite at the sprite's own size, after the layout has run.</summary>
    private static void AtOwnSize(Image image, SpriteDesign design)
    {
        Assert.Equal(design.NativeSprite, image.Sprite);
        Assert.Equal(new Vector2(design.Width, design.Height), image.Transform.Size);
    }

    /// <summary>
    /// Counts how many scripts under the panel use each sprite key, hidden views included. A script
    /// without a key is counted under the empty string, since a dictionary takes no null key. A key
    /// that nothing uses has no entry, so looking it up throws and fails the test.
    /// </summary>
    private static Dictionary<string, int> BoundKeys(MenuPanel panel) =>
        panel
            .SceneObject.GetComponentsInChildren<StableSpriteRenderScript>(includeInactive: true)
            .GroupBy(script => script.spriteKey ?? "")
            .ToDictionary(group => group.Key, group => group.Count());

    [Fact]
    public void The_fleet_window_wears_its_own_art_and_holds_an_empty_announcement_line_at_25()
    {
        var panel = OpenWindow(FoundedFleet());
        // The window opens before its member list has arrived; the founder's row shows that it
        // has.
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 0);
        Step();

        var keys = BoundKeys(panel);
        // The green keys: the edit view's badge, location, cancel and update, and the announcement's cancel and update.
        Assert.Equal(
            (1, 3, 6, 1),
            (keys["roomSelectionBG"], keys["OptionLoginBox"], keys["buttonGreen"], keys["MainMissonBox"])
        );
        var loading = panel
            .SceneObject.GetComponentsInChildren<StableSpriteRenderScript>(includeInactive: true)
            .Single(script => script.spriteKey == "roomSelectionBG");
        Assert.Equal(
            new Vector2(Keyed("roomSelectionBG").Width, Keyed("roomSelectionBG").Height),
            loading.Transform.Size
        );

        // The same transform is measured again after the announcement is added, so both heights
        // belong to one object.
        var line = Scenes.ActiveObjects().Single(found => found.Name == "AnnouncementLine").Transform;
        Assert.Contains("+ Make an announcement", ShownTexts);
        Assert.Equal(25, line.Height, 0.01f);

        // The message carries the player's own fleet id. It only goes into the manager here;
        // UpdateAllianceInfo below makes the window take it up.
        MessageManager.Instance.AddNewMessage(
            new VWMessage
            {
                MessageId = 77,
                MessageType = MessageType.Alliance,
                ActivityType = ActivityType.AllianceAnnouncement,
                MessageString = "Muster at dawn.",
                MessageDate = SharedManager.CurrentTime(),
                AllianceId = Player.AllianceId,
            },
            false
        );
        panel.UpdateAllianceInfo();
        Step();
        // The 25 belongs to the empty line only. Were it a fixed height, a one-line announcement
        // would still measure 25.
        Assert.True(line.Height < 25, $"The announcement's one line is held {line.Height} high.");

        panel.OpenEditAlliance();
        Step();
        // The label is only the text, so its parent is the box that carries the sprite.
        var type = Scenes.FindAll<TextLabel>().Single(label => label.Text == "Public").Transform.Parent!.SceneObject;
        Assert.Equal(Keyed("MainMissonBox").NativeSprite, type.GetComponent<Image>()!.Sprite);
        var update = Scenes.FindAll<TextLabel>().First(label => label.Text == "Update").Transform.Parent!.SceneObject;
        Assert.Equal(Keyed("buttonGreen").NativeSprite, update.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_press_on_a_members_row_sounds_only_its_options_opening_or_closing_and_a_key_of_the_fleet_window_sounds_once()
    {
        OpenWindow(FoundedFleet(ServerMembership.Ensign));
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 1);
        // Listening starts after this wait, so sounds made while the window opens do not reach the
        // list.
        Step(0.5f);
        var other = Scenes.FindAll<AllianceMenuMembersSelection>().First(row => row.VwUser!.Id != Player.Id).VwUser!;
        List<string> heard = [];
        // A local function gives the handler a name, so that the same one can be removed in the
        // finally block.
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            // The first press opens the options and must give only the opening sound, with no
            // click beside it. The second press closes them and gives only the click.
            Click(other.Name!);
            Assert.Equal(["menuOpen.ogg"], heard);
            heard.Clear();
            Click(other.Name!);
            Assert.Equal(["Click.ogg"], heard);
            heard.Clear();
            Click("Edit");
            Assert.Equal(["Click.ogg"], heard);
        }
        finally
        {
            // The event is reached through the type and not through this test's window, so a
            // handler left on it could go on recording in later tests.
            SoundMixer.Played -= Hear;
        }
    }

    [Fact]
    public void A_members_row_and_profile_show_their_pictures_at_their_own_size_and_an_unranked_place_as_it_stands()
    {
        var panel = OpenWindow(FoundedFleet(ServerMembership.Ensign));
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 1);
        Step();
        // The player's own row is passed over so that the icon checked belongs to another member.
        var row = Scenes.FindAll<AllianceMenuMembersSelection>().First(row => row.VwUser!.Id != Player.Id);
        var icon = Assert.IsType<SpriteDesign>(row.VwUser!.IconSprite);
        AtOwnSize(Showing(row.SceneObject, icon), icon);

        // This member exists only in the test. A ranking of 0 stands for no place, and the
        // trophies and captain design come from the player so that the league logo and the head
        // have something to resolve to.
        var member = new VWUser
        {
            Id = 4242,
            Name = "Ada Quill",
            UserRanking = 0,
            Trophy = Player.Trophy,
            IconSpriteId = FleetBadges.SpriteIds[1],
            CaptainCharacterDesignId = Player.CaptainCharacterDesignId,
            AllianceMembership = AllianceMembership.Major,
        };
        var profile = panel.SceneObject.GetComponentInChildren<AllianceMenuMemberProfile>(includeInactive: true)!;
        // The profile may start hidden, which is why the search includes inactive objects. It is
        // switched on before it is filled, so that the next step lays it out.
        profile.SceneObject.SetActive(true);
        profile.UpdateProfile(member);
        Step();

        // A ranking of 0 is written out as "#0", not left blank or replaced by a dash.
        Assert.Contains("#0", ShownTexts);
        var head = member.CaptainCharacterDesign!.CharacterParts.First(part =>
            part.CharacterPartType == CharacterPartType.Head
        );
        foreach (var picture in new[] { member.IconSprite!, member.VwLeague!.LogoSprite!, head.StandardSprite! })
            AtOwnSize(Showing(profile.SceneObject, picture), picture);
    }

    [Fact]
    public void A_selected_members_options_hang_under_the_row_at_four_fifths_of_the_section_less_half_the_row()
    {
        // Six ensigns and the player make seven rows, hence the wait for more than six.
        var panel = OpenWindow(FoundedFleet([.. Enumerable.Repeat(ServerMembership.Ensign, 6)]));
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 6);
        Step();
        // The options card is found from its Promote key, two levels up. Active buttons anywhere
        // in the scene are tried first, then those under the panel with hidden ones included,
        // because the card need not be showing yet.
        var card = Scenes
            .FindAll<Button>()
            .Concat(panel.SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
            .First(button =>
                button.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)?.Text == "Promote"
            )
            .Transform.Parent!.Parent!;
        // The card's parent is the section that the sideways position is measured against.
        var section = card.Parent!;

        // The last row too: its options are not moved above it, nor kept inside the window.
        foreach (
            var row in new[]
            {
                Scenes.FindAll<AllianceMenuMembersSelection>().First(row => row.VwUser!.Id != Player.Id),
                Scenes.FindAll<AllianceMenuMembersSelection>().Last(),
            }
        )
        {
            panel.MemberSelected(row.VwUser!);
            Step();
            var (at, under, window) = (row.Transform.WorldRect, card.WorldRect, section.WorldRect);
            Assert.True(card.SceneObject.IsActiveInHierarchy);
            // Y grows upwards, so the card's top edge, Y plus height, must meet the row's bottom
            // edge, within half a unit.
            Assert.InRange(under.Y + under.Height, at.Y - 0.5f, at.Y + 0.5f);
            // This is where the card's centre belongs. In a section that starts at 0 and is 1000
            // wide, with a row 600 wide, it is 800 less 300, so 500.
            var across = window.X + 0.8f * window.Width - at.Width / 2;
            Assert.InRange(under.X + under.Width / 2, across - 0.5f, across + 0.5f);
        }
    }

    [Fact]
    public void The_fleet_search_wears_its_own_art_and_the_fleet_window_shows_a_rows_offers_without_enabling_them()
    {
        var stage = FoundedFleet();
        var search = stage.Open<AllianceSearchMenuPanel>();
        StepUntil(() => Scenes.FindAll<AllianceMenuSearchResultsSelection>().Count > 0);
        Step();

        Assert.Contains("Search:", ShownTexts);
        var keys = BoundKeys(search);
        Assert.Equal((1, 1), (keys["roomSelectionBG"], keys["OptionLoginBox"]));
        var result = Scenes.FindAll<AllianceMenuSearchResultsSelection>()[0];
        // The badge is looked up from the fleet's sprite id, so the row is compared with the fleet
        // it really shows.
        var badge = FleetMenus.Badge(result.VwAlliance!.AllianceSpriteId)!;
        AtOwnSize(Showing(result.SceneObject, badge), badge);

        var window = OpenWindow(stage);
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 0);
        // The row is created under the search panel, although it is the fleet window that
        // refreshes it below.
        var row = Templates.Of<AllianceMenuSearchResultsSelection>().Create(search.SceneObject.Transform);
        row.Show(
            new VWAlliance
            {
                AllianceId = 99,
                AllianceName = "Tin Cans",
                NumberOfMembers = 3,
                AllianceShipUserId = 5,
                ImmunityDate = SharedManager.CurrentTime().AddHours(-1),
            }
        );
        var raid = row
            .SceneObject.GetComponentsInChildren<Button>(includeInactive: true)
            .Single(button => button.SceneObject.GetComponentInChildren<TextLabel>()?.Text == "Raid");
        // The Raid key is hidden and disabled by hand after Show has run, so whatever differs
        // after the refresh was done by the refresh.
        raid.SceneObject.SetActive(false);
        raid.Interactable = false;

        window.RefreshAllianceSelection(row);

        // The refresh brings the key back into view but leaves it disabled. Only the key's own
        // active flag is read, so the state of its parents does not matter.
        Assert.True(raid.SceneObject.IsActiveSelf);
        Assert.False(raid.Interactable);
    }

    [Fact]
    public void While_a_fleet_window_waits_for_its_list_it_plays_the_loading_animation()
    {
        var stage = FoundedFleet();
        var frames = AnimationManager.Instance.GetAnimationByKey("LoadingAnimation").AnimationSprites;
        // Comparing the key shows that the lookup found this very animation and did not hand back
        // another one.
        Assert.Equal("LoadingAnimation", AnimationManager.Instance.GetAnimationByKey("LoadingAnimation").Key);

        // The fleet's own window fades its animation in as it opens.
        Controls.Withhold("AllianceService/ListUsers2");
        var window = OpenWindow(stage);
        // By 0.6 seconds the fade must be over, as the alpha is expected to be exactly 1.
        Step(0.6f);
        var setter = window.SceneObject.GetComponentInChildren<AnimationObjectSetter>()!;
        var player = setter.SceneObject.RequireComponent<AnimationObject>();
        Assert.True(setter.isActive && player.animating);
        Assert.Equal(1, setter.SceneObject.RequireComponent<Image>().Color.A);
        Assert.Contains(
            setter.SceneObject.RequireComponent<Image>().Sprite,
            frames.Select(frame => frame?.NativeSprite)
        );
        // The held reply has to be let through before the rows can come. The window is then closed
        // so that the search starts without it.
        Controls.Mend();
        StepUntil(() => Scenes.FindAll<AllianceMenuMembersSelection>().Count > 0);
        window.CloseMenu();
        Step(0.5f);

        // The search steps through the frames for as long as it waits.
        Controls.Withhold("AllianceService/SearchAlliances");
        var search = stage.Open<AllianceSearchMenuPanel>();
        var looping = search.SceneObject.GetComponentInChildren<VWAniamtionController>()!;
        var picture = looping.SceneObject.RequireComponent<Image>();
        // The picture shown before the first step may not be one of the animation's frames, so it
        // is kept here and taken out of the set before the comparison.
        var standIn = picture.Sprite;
        HashSet<Sprite?> shown = [];
        // Forty steps of 0.05 make two seconds of waiting, sampled after each step.
        for (var step = 0; step < 40; step++)
        {
            Step(0.05f);
            shown.Add(picture.Sprite);
        }
        shown.Remove(standIn);
        Assert.True(looping.animating);
        // At least three different frames must appear, so an animation that is marked as running
        // but stands still fails.
        Assert.True(shown.Count > 2, $"{shown.Count} frames shown");
        // The first argument is the larger set: whatever was shown must be among the animation's
        // frames, but not all of them need to have come up.
        Assert.Subset(frames.Select(frame => frame?.NativeSprite).ToHashSet(), shown);
        Controls.Mend();
        StepUntil(() => Scenes.FindAll<AllianceMenuSearchResultsSelection>().Count > 0);
        // Once results arrive the loading picture must be gone from view, not merely stopped.
        Assert.False(looping.SceneObject.IsActiveInHierarchy);
    }

    [Fact]
    public void The_council_window_stands_at_its_own_pictures_size_with_its_keys_and_the_cost_at_its_own_size()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var council = stage.Open<AllianceCouncilMenuPanel>();
        Step();
        // The creation panel is opened before the counts, which cover the whole council window
        // with its hidden parts.
        council.OpenCreateAlliancePanel();
        Step();

        AtOwnSize(council.mainBackground.GetComponent<Image>()!, Keyed("alertWindow"));
        var keys = BoundKeys(council);
        Assert.Equal(
            (1, 4, 1, 1),
            (keys["alertWindow"], keys["OpponentButton"], keys["buttonGreen"], keys["OptionLoginBox"])
        );
        var opponent = council
            .SceneObject.GetComponentsInChildren<StableSpriteRenderScript>(includeInactive: true)
            .First(script => script.spriteKey == "OpponentButton")
            .GetComponent<Button>()!;
        // Binding a key sets more than the resting picture: the pressed and disabled looks must
        // follow from the same key.
        Assert.Equal(
            (Keyed("OpponentButtonActive").NativeSprite, Keyed("OpponentButtonDisabled").NativeSprite),
            (opponent.Sprites.Pressed, opponent.Sprites.Disabled)
        );
        AtOwnSize(Showing(council.SceneObject, Keyed("iconCash")), Keyed("iconCash"));
        AtOwnSize(Showing(council.SceneObject, Keyed("NoneAllianceIcon")), Keyed("NoneAllianceIcon"));
    }

    [Fact]
    public void The_starbase_window_opens_at_once_without_the_menus_opening_and_shows_its_costs_at_their_own_size()
    {
        var stage = FoundedFleet();
        var window = stage.Open<AllianceStationMenuPanel>();
        Step();

        // Opening must leave no entry for this panel among the menu events, and a single step
        // later the window is already fully opaque, so nothing fades in.
        Assert.DoesNotContain(stage.MenuEvents, entry => entry.Panel == nameof(AllianceStationMenuPanel));
        Assert.Equal(1, window.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 0.01f);
        // The expected costs come from the design's own data, so the test follows the content if a
        // price changes.
        foreach (var cost in ShipManager.Instance.GetShipDesignById(84)!.UnlockCost)
        {
            var design = Assert.IsType<SpriteDesign>(cost.GetSpriteForReward());
            AtOwnSize(Showing(window.SceneObject, design), design);
        }
        // No name has been typed, so Build must answer with the request for one.
        Click("Build");
        Assert.Contains("Please input a name for this Starbase.", ShownTexts);
    }

    [Fact]
    public void A_gift_collectors_row_shows_the_members_badge_at_its_own_size()
    {
        LoadEverything(SeededCaptains.Veteran());
        var canvas = ScreenCanvas(new SceneObject().Transform).Transform;
        var list = Templates.Of<AllianceGiftCollectedScrollView>().Create(canvas);
        list.Transform.Size = new(200, 120);
        var collector = new VWUser
        {
            Id = 5,
            Name = "Bo",
            IconSpriteId = FleetBadges.SpriteIds[2],
        };
        // The collector is passed in directly, so the row is built without asking the server.
        list.UpdateData([collector], true);
        Step();

        var row = Scenes.FindAll<AllianceGiftCollectedCellView>().Single();
        AtOwnSize(Showing(row.SceneObject, collector.IconSprite!), collector.IconSprite!);
    }

    [Fact]
    public void The_Glint_donation_shows_its_icon_at_its_own_size()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        // The flag is static and tells the window which kind of donation to show, so it is set
        // before the window opens.
        DonationMenuPanel.isGlintDonation = true;
        var window = stage.Open<DonationMenuPanel>();
        Step();

        AtOwnSize(Showing(window.SceneObject, Keyed("iconCash")), Keyed("iconCash"));
    }

    [Fact]
    public void An_item_donation_is_sent_and_answered_even_when_the_items_inventory_entry_is_gone_by_then()
    {
        var stage = FoundedFleet();
        // The item must have more than one available and a design that allows donation; an item
        // without a design is passed over by the comparison with true.
        var item = ShipManager
            .Instance.PlayerShip!.Items.OfType<VWMainItem>()
            .First(held =>
                held.QuantityAvailable > 1 && held.ItemDesign?.HasFlag(ItemDesignFlagType.AllowDonation) == true
            );
        var before = item.Quantity;
        var entry = Templates.Of<EquipmentInventoryItem>().Create(stage.GetUICanvas().Transform);
        entry.item = item;
        (DonationMenuPanel.isGlintDonation, DonationMenuPanel.selectedEquipmentItem) = (false, entry);
        // The window learns its item from the two static fields set just above, so they have to be
        // in place before it opens.
        var window = stage.Open<DonationMenuPanel>();
        Step();
        window.AddAmount(1);
        // The inventory entry is destroyed after the amount is chosen but before confirming, so
        // the donation has to go through without that object.
        entry.SceneObject.DestroyNow();

        window.ConfirmDonation();
        // The request reaches the server, which keeps items only at a starbase, and the wait ends with its answer.
        StepUntil(() => ShownTexts.Contains("Your fleet has no starbase to keep items in."));

        // No enforced alert may remain once the answer is in, or the player would be stuck behind
        // it. As the server refused, the quantity must equal the one noted at the start.
        Assert.False(AlertController.IsEnforcedAlertOpen());
        Assert.Equal(before, item.Quantity);
    }
}
