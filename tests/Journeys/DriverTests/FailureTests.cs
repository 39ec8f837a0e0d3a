/*
 * Checks the test driver by making journeys fail on purpose and reading the message of the
 * failure. FailureOf runs a script through Play, demands a JourneyFailure and hands back its text,
 * which the tests search for the cause. Refused clicks are instead caught inside a running script,
 * so that one play can try several targets.
 */
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

/// <summary>What must fail a journey does, and the failure says why.</summary>
public class FailureTests : Journey
{
    protected override string FirstScene => CargoBay.SceneName;

    [Fact]
    public void WhatAPlayerCouldNotClickIsRefused() =>
        Play(player =>
        {
            // Half a second is how long a click may keep trying, so a refusal costs little time;
            // the exception is caught here and the script goes on.
            string Refusal(Target target) =>
                Assert.Throws<JourneyFailure>(() => player.Click(target, within: 0.5f)).Message;

            Assert.Contains("it is disabled", Refusal("Scuttle"));
            Assert.Contains("nothing there takes a click", Refusal("Welcome*"));
            player.Click("Shop");
            Assert.Contains("would go to CargoBay/Canvas/Popup", Refusal("Hail"));
            Assert.Contains("would go to CargoBay/Canvas/Popup", Refusal("Crate"));
            // Lot 40 is scrolled out of sight, so Near finds no landmark and yields nothing,
            // although other Buy buttons are in view.
            Assert.Contains("not on the screen", Refusal("Buy".Near("Lot 40")));

            // The dimmer leaves the crate in sight; the window does not.
            Assert.True(player.Sees("Crate"));
            Scenes.FindByName("Crate")?.Transform.Position = Vector3.Zero;
            Assert.False(player.Sees("Crate"));
        });

    [Fact]
    public void AFailureTellsWhereAndWhatWasOnTheScreen()
    {
        var message = FailureOf(player => player.WaitFor("Treasure", within: 1));

        Assert.Contains("\"Treasure\" is not on the screen", message);
        Assert.Contains("At: FailureTests.cs:", message);
        // This needs a play that starts without a stored bay name. The bold tags of the greeting
        // must be gone from the list.
        Assert.Contains("Welcome to the bay | Shop | Hail", message);
        Assert.Contains("RenameButton", message);
        Assert.True(File.Exists(message.Split("Picture: ")[1].Split('\n')[0]));
    }

    [Fact]
    public void OnlyExpectedErrorsPass()
    {
        var message = FailureOf(player =>
        {
            player.ExpectError("Foreseen");
            Log.Error("Foreseen trouble");
            Log.Error("Other trouble");
            Resources.Sprite("No/Such/Picture");
            HttpRequest.Get($"{Configuration.Settings.ServerUrl}/RoomService/Dance").Send();
            HttpRequest.Get($"{Configuration.Settings.ServerUrl}/assets/none.png").Send();
            player.Step();
        });

        Assert.DoesNotContain("Foreseen", message);
        // A fault does not stop the script, since one message has to name the four of them.
        string[] faults =
        [
            "Other trouble",
            "Missing asset: No/Such/Picture",
            "Unanswered: /RoomService/Dance",
            "Missing asset: /assets/none.png",
        ];
        Assert.All(faults, fault => Assert.Contains(fault, message));
        Assert.Contains("\"Absent\" never came", FailureOf(player => player.ExpectError("Absent")));
    }

    [Fact]
    public void AClientOutOfStepWithTheServerFails()
    {
        var message = FailureOf(player =>
        {
            var id = player.BeginAs(SeededCaptains.Graduate());
            UserManager.Instance.user = VWObject.Deserialize<VWUser>(player.Server.Edit(id, Wire.Xml))!;
            ShipManager.Instance.PlayerShip = VWObject.Deserialize<VWMainShip>(
                player.Server.Edit(id, captain => Wire.Xml(captain.Ship))
            );
            player.AssertAgreesWithServer();

            // Only the server's copy changes, and the script makes no check afterwards, so Play
            // itself has to find the difference.
            player.Server.Edit(
                id,
                captain => (captain.Credits, captain.Ship.Gas.Quantity, captain.Ship.Rooms[0].Row) = (4321, 1, 99)
            );
        });

        // A dot stops at a line's end, so the three differences must follow one another, and the
        // closing capital at the start of a line proves that no indented fourth one comes after.
        Assert.Matches(
            @"differ:\s+Glint: .* the server 4321\s+Room \d+: .* row 99.*\s+Gas: .* the server 1\n[A-Z]",
            message
        );
    }

    [Fact]
    public void ACutOffSavesNothingAndADeathIsReported()
    {
        Play(player =>
        {
            StoredSettings.SetString("Unsaved", "lost");
            player.CutOff();
        });
        Play(_ => Assert.False(StoredSettings.HasKey("Unsaved")));

        // The exit ends the process that runs the script, yet the test lives on to read the exit
        // code.
        Assert.Contains("died with code 3", FailureOf(_ => Environment.Exit(3)));
    }

    /// <summary>
    /// The caller's name is passed on because Play would otherwise be given none but this helper's.
    /// </summary>
    private string FailureOf(
        Action<Player> script,
        [System.Runtime.CompilerServices.CallerMemberName] string name = ""
    ) => Assert.Throws<JourneyFailure>(() => Play(script, name)).Message;
}
