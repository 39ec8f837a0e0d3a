/*
 * Follows membership from both sides: a captain who applies to a generated fleet and is admitted,
 * and an admiral who decides on applicants to a fleet of their own. The admiral's journey needs
 * its sessions in order: the first makes the fleet private, the skipped time brings applicants,
 * the second approves, promotes and removes, and the third reads the outcome in the window and the
 * chat. The applicants' names are carried between sessions in a list. Decisions are confirmed
 * through RankOf, which asks the server and not the screen.
 */
using ServerRank = Voidwright.LocalServer.AllianceMembership;

namespace Voidwright.Journeys;

public class FleetMembershipJourney : Journey
{
    [Fact]
    public void AnApplicationToAGeneratedFleetIsAnsweredByAPushAndTheFleetStaysAfterARestart()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.OpenCouncil();
            player.Click("Join");
            player.WaitFor("Copper Comets");
            player.Wait(0.5f);
            player.Picture("search");
            player.Click("Join".Near("Copper Comets"));
            player.WaitFor("You sent the application to*");
            player.Picture("applied");
            player.Click("OK");
            player.Click("CloseButton");
            // Both sides must first show Candidate; without this, an immediate admission would
            // look the same as one answered later.
            Assert.Equal(ServerRank.Candidate, player.OnServer.AllianceMembership);
            Assert.Equal(AllianceMembership.Candidate, UserManager.Instance.user.AllianceMembership);

            // The fleet's officers answer on the next request after half a minute: the heartbeat, once a minute.
            player.FastForward(TimeSpan.FromSeconds(70));
            // The client's rank is awaited first, since it changes only when the answer has
            // reached it; the server's rank is then compared at once.
            player.WaitUntil(() => UserManager.Instance.user.AllianceMembership == AllianceMembership.Ensign);
            Assert.Equal(ServerRank.Ensign, player.OnServer.AllianceMembership);
            player.OpenOwnFleet();
            player.Picture("admitted");
            // Runs here because the player is a plain ensign at this point, the rank for which
            // other members' rows are closed.
            MembersReadInFull();
            // The fleet's chat is a tab of the chat window, which the home's chat key opens.
            player.Click("CloseButton");
            player.WaitForGone(Target.Of<AllianceMenuPanel>());
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Fleet".In(Target.Named("Tabs")));
            player.WaitFor<AllianceChatTab>();
            player.Wait(1);
            player.Picture("fleet chat");
            Assert.Equal((int)ChatMenuTab.Alliance, Scenes.Find<ChatMenuPanel>()!.currentTab);
        });
        Play(player =>
        {
            player.ArriveAtShip();
            player.OpenOwnFleet();
            player.WaitFor("Copper Comets");
            // No wait for admission is needed in this session: the rank must already be there on
            // arrival.
            Assert.Equal(AllianceMembership.Ensign, UserManager.Instance.user.AllianceMembership);
        });
    }

    [Fact]
    public void AnAdmiralApprovesPromotesAndRemovesMembersOfAPrivateFleet()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            player.FoundFleet("Quiet Lamps");
            player.Click("OK");
            player.OpenOwnFleet();
            player.Click("Edit");
            // The location key is drawn as the edit view's other keys and changes nothing.
            var location = Target.Named("LocationButton");
            player.WaitFor(location);
            Assert.Equal(
                SpriteManager.GetSpriteByKey("buttonGreen")!.NativeSprite,
                location.Find(new()).First().Thing!.RequireComponent<Image>().Sprite
            );
            // The texts on screen are noted before the press and compared after a short wait, so a
            // popup or a changed label would show as a difference.
            var before = player.Texts;
            player.Click(location);
            player.Wait(0.3f);
            Assert.Equal(before, player.Texts);
            // The key's caption is the present setting, so pressing Public turns it to Private.
            // Nothing is asked of the server until Update is pressed.
            player.Click("Public");
            player.WaitFor("Private");
            player.Picture("editing");
            var badge = Scenes.Find<AllianceMenuPanel>()!.allianceMenuEditPanelBadgeIcon;
            Assert.Equal(badge.Sprite!.Size, badge.Transform.Size);
            player.Click("Update");
            player.WaitFor("Type: Private");
            // Asks the server's fleet record itself, as the window's text alone would not prove
            // that the setting was stored.
            Assert.True(
                player.Server.Transact(world =>
                    LocalServer
                        .Fleets.Fleet(world, world.Captain(UserManager.Instance.user.Id).AllianceId)
                        .RequiresApproval
                )
            );
        });
        // Time passes between the sessions so that captains can apply. As the fleet now requires
        // approval, they are left as candidates for the admiral.
        Skip(TimeSpan.FromMinutes(12));
        // Declared outside the sessions because the third one looks for the same people: index 0
        // is approved and promoted, 1 is removed, and 2 stays waiting for the chat.
        var names = new List<string>();
        Play(player =>
        {
            player.ArriveAtShip();
            player.OpenOwnFleet();
            names.AddRange(
                player.Server.Transact(world =>
                {
                    var fleet = LocalServer.Fleets.Fleet(world, world.Captain(UserManager.Instance.user.Id).AllianceId);
                    return fleet
                        .Members.Where(member => member.AllianceMembership == ServerRank.Candidate)
                        .Select(member => member.Name)
                        .ToList();
                })
            );
            // Three is the least this journey can use, one applicant for each fate; the count is
            // put in the message to explain a failure.
            Assert.True(names.Count >= 3, $"{names.Count} applicants");
            player.WaitFor(names[0]);
            player.Picture("applicants");

            // The record of sounds is emptied just before the press, so that the comparison below
            // sees only what this press caused.
            player.Heard.Clear();
            player.Click(names[0]);
            player.WaitFor("Approve");
            // A member's row only selects: the options sound their opening, and nothing else sounds.
            Assert.Equal(
                ["menuOpen.ogg"],
                player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg" or "menuOpen.ogg")
            );
            player.Picture("options");
            player.Click("Approve");
            // Waits on the server's rank, since the press returns before the approval is certain
            // to be recorded.
            player.WaitUntil(() => RankOf(player, names[0]) == ServerRank.Ensign);

            // Pressing the selected row again closes its options with one click.
            player.Heard.Clear();
            player.Click(names[0]);
            Assert.Equal(
                ["Click.ogg"],
                player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg" or "menuOpen.ogg")
            );
            // The press before this one closed the options, so the row has to be pressed once more
            // before Promote can be reached.
            player.Click(names[0]);
            player.Click("Promote");
            player.Wait(1.5f);
            // Promotion moves one step, from Ensign to Lieutenant, and the third session expects
            // to read that rank again.
            player.WaitUntil(() => RankOf(player, names[0]) == ServerRank.Lieutenant);
            player.Picture("promoted");

            player.Click("Profile");
            player.WaitFor("Fleet Permissions");
            player.Wait(0.5f);
            player.Picture("profile");
            Assert.True(player.Sees("Lieutenant*"));
            player.Click("Back");
            // The list must be back after the profile is closed before the next applicant's row
            // can be pressed.
            player.WaitFor(names[1]);

            player.Click(names[1]);
            player.Click("Kick");
            player.Wait(3.5f);
            player.Click("Yes");
            // A removed applicant is None on the server, the rank of a captain outside the fleet;
            // the row must then vanish from the list as well.
            player.WaitUntil(() => RankOf(player, names[1]) == ServerRank.None);
            player.WaitForGone(names[1]);
            player.Picture("removed");
        });
        Play(player =>
        {
            player.ArriveAtShip();
            player.OpenOwnFleet();
            player.WaitFor(names[0]);
            player.WaitFor("Lieutenant");
            Assert.False(player.Sees(names[1]));

            // The fleet's chat settles the applications that the window answered, and answers the next one itself.
            player.Click("CloseButton");
            player.WaitForGone(Target.Of<AllianceMenuPanel>());
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Fleet".In(Target.Named("Tabs")));
            player.WaitFor<AllianceChatTab>();
            player.Wait(0.5f);
            // Three lines show the three states: approved and rejected for the answers given in
            // the window last session, and an open request for the applicant left alone.
            player.ScrollTo($"{names[0]} has been approved");
            player.ScrollTo($"{names[1]} has been rejected");
            player.ScrollTo($"{names[2]} would like to join the fleet.");
            // Near ties the key to this applicant's line, as other open requests may show an
            // Accept key too.
            player.Click("Accept".Near($"{names[2]} would like to join the fleet."));
            player.WaitUntil(() => RankOf(player, names[2]) == ServerRank.Ensign);
            player.ScrollTo($"{names[2]} has been approved");
            player.Wait(0.5f);
            player.Picture("answered in chat");
            // Only applications still waiting keep their buttons, so a stale Reject cannot remove a member.
            var waiting = player.Server.Transact(world =>
                world
                    .All<LocalServer.Captain>()
                    .Where(captain => captain.AllianceMembership == ServerRank.Candidate)
                    .Select(captain => captain.Id)
                    .ToHashSet()
            );
            // Only application messages are kept, because other chat lines carry no question to
            // answer. The list must not be empty, or the check over it would pass without looking
            // at anything.
            var lines = Scenes
                .FindAll<AllianceChatCell>()
                .Where(line => line.VwMessageModel?.ActivityType == ActivityType.Application)
                .ToList();
            Assert.NotEmpty(lines);
            // The expected state comes from the server's set of candidates. The applicant just
            // accepted is now an Ensign and no longer in that set, so their line must not show
            // both keys, while a captain still waiting must have both.
            Assert.All(
                lines,
                line =>
                    Assert.Equal(
                        waiting.Contains(line.VwMessageModel!.UserId),
                        line.acceptButton.SceneObject.IsActiveSelf && line.rejectButton.SceneObject.IsActiveSelf
                    )
            );
        });
    }

    /// <summary>
    /// Looks the captain up by name among all captains in the server's world, so someone removed
    /// from the fleet is still found and reads None. First throws for an unknown name.
    /// </summary>
    private static ServerRank RankOf(Player player, string name) =>
        player.Server.Transact(world =>
            world.All<LocalServer.Captain>().First(captain => captain.Name == name).AllianceMembership
        );

    /// <summary>
    /// An ensign may open only their own row of the member list. The others take no press, and still read at full
    /// strength on their steel, as a list of names and standings should; only a member away for a month is dimmed.
    /// </summary>
    private static void MembersReadInFull()
    {
        // The rows of interest are those whose button takes no press. An empty result fails below,
        // as then either the list is missing or no row is closed.
        var closed = Scenes
            .FindAll<AllianceMenuMembersSelection>()
            .Where(row => !row.SceneObject.RequireComponent<Button>().Interactable)
            .ToList();
        Assert.NotEmpty(closed);
        foreach (var row in closed)
        {
            // A closed row must keep its normal picture, so no sprite may be laid over it in its
            // disabled state.
            Assert.Null(row.SceneObject.RequireComponent<Image>().OverrideSprite);
            foreach (var label in row.SceneObject.GetComponentsInChildren<TextLabel>())
                Assert.True(label.Tint.A >= 1, $"\"{label.Text}\" in a member's row is faded to {label.Tint.A}.");
        }
    }
}
