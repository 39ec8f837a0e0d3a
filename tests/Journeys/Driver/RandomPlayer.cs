namespace Voidwright.Journeys;

/// <summary>
/// A player who tries anything: clicks what takes clicks and places that take none, drags, turns the wheel and presses
/// keys, each chosen by a seeded random number, so that a run that fails can be played again from its seed.
/// </summary>
public sealed class RandomPlayer(Player player, int seed)
{
    /// <summary>The keys that the game answers somewhere, and a few that it does not.</summary>
    private static readonly KeyCode[] Keys =
    [
        KeyCode.Escape,
        KeyCode.Return,
        KeyCode.Space,
        KeyCode.Backspace,
        KeyCode.Tab,
        KeyCode.UpArrow,
        KeyCode.DownArrow,
        KeyCode.LeftArrow,
        KeyCode.RightArrow,
        KeyCode.W,
        KeyCode.A,
        KeyCode.S,
        KeyCode.D,
        KeyCode.Q,
        KeyCode.E,
        KeyCode.Alpha1,
        KeyCode.Alpha2,
        KeyCode.Alpha3,
        KeyCode.F1,
        KeyCode.Delete,
    ];

    /// <summary>What is typed into a text field that has the keyboard: plain, long, markup and other scripts.</summary>
    private static readonly string[] Words =
    [
        "Juno",
        "<b>bold</b> & \"quoted\"",
        "星际 مرحبا",
        new string('x', 300),
        "0",
    ];

    /// <summary>Buttons that end the program or the account, which would end the run rather than test it.</summary>
    private static readonly string[] Spared = ["Quit", "Exit", "Delete Account", "Log Out", "Logout"];

    /// <summary>
    /// The line that the cadet pass page logs once the pass is bought, when no pass promotion is left on offer. The
    /// game is meant to log it; a run that has bought the pass would otherwise fail on it and find nothing more.
    /// </summary>
    private const string NoCadetPassOnOffer = "There is no cadet pass on offer.";

    private readonly Random random = new(seed);

    /// <summary>How many inputs have been given so far.</summary>
    public int Inputs { get; private set; }

    /// <summary>Gives so many inputs, or fewer when the game quits.</summary>
    public void Play(int inputs)
    {
        player.AllowError(NoCadetPassOnOffer);
        for (var i = 0; i < inputs && !player.HasQuit; i++)
        {
            Act();
            Inputs++;
        }
    }

    private void Act()
    {
        switch (random.Next(100))
        {
            case < 55:
                ClickSomething();
                break;
            case < 65:
                TapAnywhere();
                break;
            case < 75:
                var (from, to) = (Anywhere(), Anywhere());
                player.Note($"random: drag {from} to {to}");
                player.Swipe(from, to, frames: 2 + random.Next(20));
                break;
            case < 82:
                var notches = random.Next(-6, 7);
                player.Note($"random: wheel {notches}");
                player.WheelAt(Anywhere(), notches);
                break;
            case < 92:
                PressSomething();
                break;
            case < 95 when TextField.IsTyping:
                player.Type(Words[random.Next(Words.Length)]);
                break;
            default:
                player.Wait(random.NextSingle() * 3);
                break;
        }
        player.Step();
        CheckNoBareCover();
    }

    /// <summary>
    /// A grey cover that shades the screen or takes clicks must have a window over it. One that is still bare a moment
    /// later, once a fade or a reply has had its time, would leave the player a dimmed screen with nothing on it to use.
    /// </summary>
    private void CheckNoBareCover()
    {
        // A game that has quit draws its last frame as it was.
        if (player.HasQuit || BareCover() is null)
            return;
        player.Wait(1);
        if (BareCover() is { } cover)
            throw new JourneyFailure(
                $"Seed {seed}: after {Inputs} inputs, {cover} is up with no window over it. The windows: {Stack()}."
            );
    }

    private static string Stack() =>
        UIHierarchyController.GetHierarchyElements<MenuPanel>() is [_, ..] panels
            ? string.Join(
                ", ",
                panels.Select(panel => $"{panel.SceneObject.Path}{(panel.isShown ? "" : " (closing)")}")
            )
            : "none";

    /// <summary>The path of a grey screen that is up with nothing shown above it, if there is one.</summary>
    private static string? BareCover()
    {
        foreach (var root in Scenes.Roots)
        {
            if (BareCoverUnder(root) is { } cover)
                return cover;
        }
        return null;
    }

    private static string? BareCoverUnder(Transform node)
    {
        if (!node.SceneObject.IsActiveInHierarchy)
            return null;
        if (
            node.SceneObject.Name == "GreyScreen"
            && node.SceneObject.GetComponent<Image>() is { } image
            && (
                image.IsRaycastTarget
                || image.Color.A * (node.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1) > 0.02f
            )
            && node.Parent is { } parent
            && !parent.Children.Skip(node.SiblingIndex + 1).Any(IsShownWindow)
        )
            return node.SceneObject.Path;
        foreach (var child in node.Children)
        {
            if (BareCoverUnder(child) is { } cover)
                return cover;
        }
        return null;
    }

    /// <summary>A window that is up: a menu panel that is shown, an overlay that is open, or any other view that is on.</summary>
    private static bool IsShownWindow(Transform sibling) =>
        sibling.SceneObject.IsActiveInHierarchy
        && sibling.SceneObject.GetComponent<MenuPanel>() is not { isShown: false }
        && sibling.SceneObject.GetComponent<ModalView>()?.IsOpen() != false;

    private Vector2 Anywhere() => new(random.NextSingle() * Screen.Size.X, random.NextSingle() * Screen.Size.Y);

    private void ClickSomething()
    {
        if (player.AnyClickablePoint(random, name => !IsSpared(name)) is not { } pick)
        {
            TapAnywhere();
            return;
        }
        var (name, point) = pick;
        player.Note($"random: click {name} at {point}");
        player.Tap(point);
    }

    private void TapAnywhere()
    {
        var at = Anywhere();
        player.Note($"random: tap {at}");
        player.Tap(at);
    }

    /// <summary>Escape at home, with no window open, asks whether to quit, which would end the run, so there it is not pressed.</summary>
    private void PressSomething()
    {
        var key = Keys[random.Next(Keys.Length)];
        if (key == KeyCode.Escape && IsHome)
            key = KeyCode.Space;
        player.Note($"random: press {key}");
        player.Press(key);
    }

    private static bool IsSpared(string name) =>
        Spared.Any(text => name.Contains(text.Replace(" ", ""), StringComparison.OrdinalIgnoreCase));

    /// <summary>The home ship with no window or alert over it, so that its HUD takes clicks.</summary>
    private bool IsHome =>
        Scenes.Current == "MainScene"
        && MainSceneController.Instance is { gameReady: true }
        && !AlertController.IsAnyAlertOpen
        && !Target.Of<MenuPanel>(panel => panel.SceneObject.IsActiveInHierarchy).Find(new()).Any()
        && player.CanClick("GalaxyButton");

    private static bool IsReplayHudPutAway =>
        Scenes.Current == "BattleScene"
        && BattleManager.Instance.currentBattle is { isReplay: true }
        && GameController.CurrentUIManager is BattleSceneUIManager { battleUILayer.IsActiveSelf: false };

    /// <summary>Home, and still home a moment later, when a scene that a last click asked for would have begun to load.</summary>
    private bool IsSettledHome()
    {
        if (!IsHome)
            return false;
        player.Wait(1);
        return IsHome;
    }

    /// <summary>Closes, goes back, plays a battle out or waits for loading, as a player would to get home.</summary>
    public void GoHome()
    {
        Target[] ways =
        [
            "CloseButton",
            "BackButton",
            "ReturnToShipButton",
            "Continue",
            "Close",
            "Back",
            "Ok",
            "OK",
            "Cancel",
            "No",
            "Later",
            // The resource bar's clear screen that stays behind a sub-menu once its main key has acted: a tap
            // anywhere puts it away, while the back key at home asks to quit.
            "InvisibleScreen",
            // The crate scene has used its crate as it began: the way home is to open it, then to return.
            "OpenCrate",
        ];
        for (var tries = 0; tries < 60; tries++)
        {
            if (IsSettledHome())
                return;
            CheckNoBareCover();
            // A replay that the player paused would never end by itself.
            if (
                Scenes.Current == "BattleScene"
                && BattleFrameController.battleRunning
                && !BattleFrameController.replayPause
            )
                player.FastForward(TimeSpan.FromSeconds(10));
            // A paused replay whose controls the player put away with Tab shows them again only with Tab.
            else if (IsReplayHudPutAway)
                player.Press(KeyCode.Tab);
            // A window may close by itself between the look and the click.
            else if (Array.Find(ways, player.CanClick) is { } way)
                player.TapIfThere(way);
            else if (Scenes.Current is "LoadingScene" or "" || !AlertController.IsInputAvailable)
                player.Wait(2);
            else
                player.Press(KeyCode.Escape);
            player.Wait(0.5f);
        }
        player.Picture("stuck");
        throw new JourneyFailure($"Seed {seed}: stuck in {Scenes.Current} after {Inputs} inputs, unable to get home.");
    }
}
