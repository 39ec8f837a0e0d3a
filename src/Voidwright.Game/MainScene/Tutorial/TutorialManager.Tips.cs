/*
 * Decides whether a hint may be shown, marks it on the user and puts its text over the darkened
 * screen. The overload that takes a TutorialTip does the checks and the marking, then passes the
 * text to the overload that takes a string, which checks nothing. Both depend on showingTip, which
 * is set when a text goes up and cleared by BlockerTouched on the next tap. While it is set,
 * further tips are turned away and the routines that would hide the overlay leave it up.
 */
namespace Voidwright.Game;

// Hints that the tutor gives once to an account. The user record keeps a bit for each that has been shown.
public sealed partial class TutorialManager
{
    /// <summary>
    /// This does not delay closing the tip, because BlockerTouched looks at showingTip before the
    /// time. It guards the step underneath: for a tip shown at 10.0 and closed at 10.5, a second
    /// tap at 11.0 is still before 12.0 and does not advance the tutorial.
    /// </summary>
    private const float TipGraceSeconds = 2;

    /// <summary>
    /// A tip without an entry here is neither shown nor marked. If a key is entered twice, the
    /// later text silently wins.
    /// </summary>
    private static readonly Dictionary<TutorialTip, string> TipTexts = new()
    {
        [TutorialTip.Wall] =
            "Nice! By adding Armor blocks to your ship - any room adjacent to them will have their defence value increased!",
        [TutorialTip.Gas] =
            "Your ship will soon be able to extract Gas. Gas is a valuable resource used for research and advanced engineering.",
        [TutorialTip.Shield] =
            "Great! You've built a shield system! Your ship can now effectively defend against light energy weapons.",
        [TutorialTip.Missile] =
            "The missile room can manufacture and launch small to medium projectiles. Very effective against energy shields.",
        [TutorialTip.Research] =
            "You've built a science lab! You can now research new technologies and study any artifacts you discover.",
        [TutorialTip.Command] =
            "The command room is the nerve center of your ship. With it you can program offline AI commands for your rooms and characters!",
        [TutorialTip.AI] =
            "In the AI Panel you can compile battle AI logic for your rooms and crew. Commands are run in a topdown format.",
        [TutorialTip.Teleport] =
            "You've built a teleporter! You can now board enemy ships by dragging crew to enemy rooms or setting AI commands.",
        [TutorialTip.Condition] =
            "TIP: AI is created using Conditions and Actions. The action only runs when condition is satisfied. This is like the 'if' command in C.",
        [TutorialTip.Action] =
            "TIP: Use AI Actions to determine what to target, how much power to use, etc. Action only runs when condition is satisfied.",
        [TutorialTip.RemoveRoom] =
            "TIP: Removed rooms are placed into the inventory. You can access these by tapping the room icon on the bottom left.",
        [TutorialTip.RemoveCrew] =
            "TIP: Unneeded crew are placed in inventory. You can access these crew again by tapping the crew button on bottom left.",
        [TutorialTip.Account] =
            "TIP: If you ever want to restart the game, simply REGISTER your account and then tap New Account.",
        [TutorialTip.DonateTroop] =
            "TIP: You can send troops to a fleet for 24h by dragging crew to the alliance room.",
        [TutorialTip.DropShip] = "TIP: Look! It's a Dropship! They deliver different goods to your Starship daily!",
        [TutorialTip.PaintShop] = "TIP: You can paint your ship in the Shipyard!",
        [TutorialTip.RepairReactor] =
            "TIP: One of your rooms has taken damage. You can drag a crew to the damaged room to repair it.",
        [TutorialTip.LoseImmunity] =
            "TIP: Your ship is currently protected by immunity. By engaging another captain in battle you will lose this protection.",
        [TutorialTip.Gym] = "You've built a Gym! Crews residing in the gym can be trained using the train action.",
        [TutorialTip.HullDamage] =
            "TIP: You have destroyed a room! Any further damage to the same room will result in damage to the enemy Hull!",
        [TutorialTip.Tournament] =
            "Hi again Captain! You can now participate in Monthly Tournaments. Tap Tournament info to see prizes.",
        [TutorialTip.CrewOrder] =
            "You can give move orders to your crew by tapping it and then tapping the room you want the crew to move to.",
        [TutorialTip.SpecialAbility] =
            "You have a crew with a special ability available for use! Select the crew and then tap the special ability button to activate it.",
        [TutorialTip.WelcomeGalaxyMap] =
            "Welcome to the galaxy map. You can try some missions at your current system or tap on a different system to travel there.",
        [TutorialTip.FirstTravel] = "This is a nearby system. You can tap travel to travel here.",
        [TutorialTip.FirstExloration] =
            "You have arrived at a new system! Our scanners will automatically explore for points of interest.",
        [TutorialTip.FirstTravelStarting] =
            "Your ship is travelling on a hyperspace pathway to another star system. Tap the PvP button to engage in PVP battles while travelling.",
        [TutorialTip.ChatChannels] =
            "Public chat is localized to your selected language by default. You can switch to the Global channel to chat internationally if you wish.",
        [TutorialTip.DragCrewToTeleport] =
            "You can't board enemy ships with your crews yet. Please build a Teleport room first!",
        [TutorialTip.FleetCouncil] =
            "Do you currently feel lost? Do you find yourself in need of further guidance and assistance? Try joining an existing Fleet! Build a Fleet Council to gain access to a large and supportive community.",
        [TutorialTip.ManualCommand] =
            "Using a manual command will override and stop all existing AI commands running for this entity.",
        [TutorialTip.PowerAI] =
            "AI Commands with Actions that work with ship power will always run first before any other type of AI command, EXCEPT actions that work with weapon ammo.",
        [TutorialTip.AbilityAI] =
            "AI Commands with Actions that work with crew special abilities will always run last after any other type of AI command.",
        [TutorialTip.ItemAI] =
            "AI Commands with Actions that work with weapon ammo will always run first before any other type of AI command.",
    };

    /// <summary>A tip that comes at a bad moment is not remembered, so it shows when it is next asked for.</summary>
    public void ShowTip(TutorialTip tip)
    {
        // The enum's number is the bit's position, so a tip numbered 3 owns the value 8. Numbers
        // must stay within 0 to 63, as a shift by 64 wraps round to bit 0, and renumbering the
        // enum would make stored bits stand for other tips.
        var bit = 1L << (int)tip;
        // ScreenLock still refuses tips after MidBreak while the overlay is up for an unfinished
        // tutorial; once it has been hidden, they pass.
        if (
            showingTip
            || (tutorialing && currentStep < TutorialStep.MidBreak)
            || ScreenLock
            || (User.TipStatus & bit) != 0
            || !TipTexts.TryGetValue(tip, out var text)
        )
            return;

        // The bit is added to the local record within the call, so the next request for this tip
        // is already refused. A status of 5 with the tip numbered 3 becomes 13.
        UserManager.Instance.UpdateTutorialTipStatus(User.TipStatus |= bit);
        ShowTip(text);
    }

    /// <summary>
    /// Shows the text each time it is called, even over another tip or a running step, and leaves
    /// no mark on the user. It does not touch tutorialing, so a tip outside the tutorial does not
    /// lock the screen.
    /// </summary>
    public void ShowTip(string desc)
    {
        (showingTip, freshUntil) = (true, Time.Elapsed + TipGraceSeconds);
        // This has to come before SetTutorialVisible, which does nothing until the overlay has
        // been made.
        var blocker = TutorialController.SetupTutorialCanvas();
        // Assigned rather than added, so one tap is handled once however many tips have been
        // shown.
        blocker.blackTouched = BlockerTouched;
        SetTutorialVisible(true);
        // This also drops the object that a running step pointed at, which closes its hole and
        // hides the hand.
        blocker.RevealObject(desc);
        // The overlay hides its blocks and tutor when it is created, so activating it alone would
        // not bring them up.
        blocker.ToggleTutorialGirl(true);
    }
}
