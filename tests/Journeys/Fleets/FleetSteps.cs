namespace Voidwright.Journeys;

/// <summary>Getting to the fleet windows from the home ship.</summary>
public static class FleetSteps
{
    /// <summary>Begins as a captain who has seen the season pass's introduction and the league banner, which would cover the ship.</summary>
    public static int BeginAsSeasoned(
        this Player player,
        Content.CaptainBlueprint blueprint,
        Action<LocalServer.Captain>? adjust = null
    )
    {
        StoredSettings.SetInt(BPFirstTimeController.BP_FirstTime_Intro, 1);
        StoredSettings.SetInt(LeagueLevelUpController.STORE_KEY, int.MaxValue);
        return player.BeginAs(blueprint, adjust);
    }

    /// <summary>Arrives home and closes the season's windows, which open by themselves on a captain's first visit.</summary>
    public static void ArriveAtShip(this Player player)
    {
        player.ArriveHome();
        for (var tries = 0; tries < 4; tries++)
        {
            player.Wait(1.5f);
            if (!player.CanClick("CloseButton"))
                return;
            player.Click("CloseButton");
        }
    }

    /// <summary>Selects the Fleet Council room and opens its council window.</summary>
    public static void OpenCouncil(this Player player)
    {
        player.SelectRoom(player.RoomOf(Content.RoomIds.FleetHall).Room!.RoomId);
        player.Click("Fleet".In("SelectionMenu"));
        player.WaitFor<AllianceCouncilMenuPanel>();
        player.Wait(0.5f);
    }

    /// <summary>Opens the fleet window of the player's own fleet from the home ship's bar.</summary>
    public static void OpenOwnFleet(this Player player)
    {
        player.Click("Fleet");
        player.WaitFor<AllianceMenuMembersSelection>();
        player.Wait(0.5f);
    }

    /// <summary>Goes from the home ship to the fleet's starbase, by the fleet window, and waits for it to settle.</summary>
    public static void VisitOwnStarbase(this Player player)
    {
        player.OpenOwnFleet();
        player.Click("Starbase");
        player.WaitForScene("InspectScene");
        player.Wait(2);
    }

    /// <summary>Applies to the generated fleet with a starbase and waits until its officers admit the player.</summary>
    public static void JoinCopperComets(this Player player)
    {
        player.OpenCouncil();
        player.Click("Join");
        player.WaitFor("Copper Comets");
        player.Wait(0.5f);
        player.Click("Join".Near("Copper Comets"));
        player.WaitFor("You sent the application to*");
        player.Click("OK");
        player.Click("CloseButton");
        player.FastForward(TimeSpan.FromSeconds(70));
        player.WaitUntil(() => UserManager.Instance.user.AllianceMembership == AllianceMembership.Ensign);
    }

    /// <summary>Founds a fleet of this name with the third badge, from the council window.</summary>
    public static void FoundFleet(this Player player, string name)
    {
        player.OpenCouncil();
        player.Click("Create");
        player.Click("Choose");
        player.Click(Target.Of<BadgeItem>(badge => badge.badgeSprite?.SpriteId == Content.FleetBadges.SpriteIds[2]));
        player.Type(Target.Of<TextField>(), name);
        player.Click("Create".In("AllianceCouncilMenuPanel"));
        player.WaitFor("You are now the founder of*");
    }
}
