using Microsoft.Extensions.Time.Testing;
using Voidwright.LocalServer;
using CaptainBlueprint = Voidwright.Content.CaptainBlueprint;

namespace Voidwright.Journeys;

/// <summary>
/// The person at the keyboard during one start of the game. The script runs on the game's own thread, between frames:
/// it may read any game state, and time stands still unless the player acts or waits.
/// </summary>
public sealed partial class Player
{
    /// <summary>The offer that the game knows as the first purchase.</summary>
    private const int FirstPurchasePromotion = 1;

    private readonly PlayOrder order;
    private readonly Transcript transcript;
    private readonly GameServer server;
    private bool isCutOff;

    internal Player(PlayOrder order)
    {
        this.order = order;
        transcript = new(order);
        Clock = new(order.Now);
        Resources.Missed += name => NoteError($"Missing asset: {name}");
        SoundMixer.Played += clip =>
        {
            Heard.Add(AskedName(clip));
            NotePressSound(clip);
        };
        UrlOpener.Opening += OpenedAddresses.Add;
        // As on the desktop: pages show inside the game where its display can be reached.
        WebView.Engine = GtkWebEngine.Find();
        Rng.Seed(order.Seed);

        server = GameServer.Start(
            new(order.DataFolder)
            {
                Clock = Clock,
                RandomSeed = order.Seed,
                OnFault = fault => NoteError($"The server failed: {fault}"),
            }
        );
        // The server puts half of its captains in the test group whose shop has a top bar; a journey plays the shop
        // without it unless it restores the server's own rollout (see ShopJourney).
        server.Controls.Settings.ABTestingRollout = 0;
        GameBoot.Start(order.DataFolder, server.ClientSettings, Clock, scene: null);
        Templates.Scan(typeof(Player).Assembly);
    }

    /// <summary>The clock that client and server share.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>Reads and edits the server's state and stages mishaps. No frame has run when a script begins.</summary>
    public ServerControls Server => server.Controls;

    /// <summary>
    /// Calls the server as another captain would from their own device, and gives the reply's text. The local server's
    /// certificate is its own.
    /// </summary>
    public string CallAs(int captainId, string path, Dictionary<string, string> form)
    {
        var trusting = new SocketsHttpHandler { UseProxy = false };
        trusting.SslOptions.RemoteCertificateValidationCallback = (_, _, _, _) => true;
        using var http = new HttpClient(trusting);
        form["accessToken"] = Server.SignIn(captainId);
        using var reply = http.Send(
            new(HttpMethod.Post, server.Url + path) { Content = new FormUrlEncodedContent(form) }
        );
        return new StreamReader(reply.Content.ReadAsStream()).ReadToEnd();
    }

    /// <summary>The signed-in captain as the server has them now.</summary>
    public Captain OnServer => Server.Read(UserManager.Instance.user.Id);

    /// <summary>The names of the sounds played so far, as the game asked for them.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>A clip loaded for a file record carries the record's storage name; it is told by the record's file name.</summary>
    private static string AskedName(SoundClip clip) =>
        FileManager.HasInstance
        && FileManager.Instance.GetAllFiles().FirstOrDefault(file => file.AwsFilename == clip.Name)
            is { Filename: { } name }
            ? name
            : clip.Name;

    /// <summary>The addresses that the game asked the system to open.</summary>
    public List<string> OpenedAddresses { get; } = [];

    public IReadOnlyList<LogEntry> Logged => transcript.Entries;

    /// <summary>
    /// Makes a captain on the server for this device to log in as, with the privacy terms already accepted. It is the
    /// first step of a journey's first script.
    /// </summary>
    /// <remarks>
    /// The device has already shown the season pass's introduction, which would otherwise open over the home ship of
    /// every captain of ship level 3 or more; a journey about that introduction asks for a device that has not. It has
    /// shown all the news too, unless a journey about them asks otherwise. The captain has made a first purchase
    /// before, for the same reason: until then the first-recharge offer opens over the home ship at every start, and
    /// over the bank.
    /// </remarks>
    public int BeginAs(
        CaptainBlueprint blueprint,
        Action<Captain>? adjust = null,
        bool seasonIntroduced = true,
        bool newsSeen = true,
        bool firstPurchaseMade = true
    )
    {
        if (newsSeen)
            StoredSettings.SetInt(WhatsNewMenuPanel.LastSeenNewsIndexKey, Content.NewsIds.Newest);
        StoredSettings.SetString("VWRPrivacy", "true");
        StoredSettings.SetInt(LocalChannelPackage.ConsentKey, 1);
        if (seasonIntroduced)
        {
            StoredSettings.SetInt(BPFirstTimeController.BP_FirstTime_Intro, 1);
            StoredSettings.SetInt("LastSeenSeasonDesignId", Content.SeasonIds.LongRelighting);
            // A league that is none is never announced, so the league's banner covers nothing either.
            StoredSettings.SetInt(LeagueLevelUpController.STORE_KEY, 0);
        }
        return Server.Transact(world =>
        {
            var captain = world.AddCaptain(blueprint);
            if (firstPurchaseMade)
                captain.ActivatedPromotions.Add(FirstPurchasePromotion);
            adjust?.Invoke(captain);
            Accounts.OfferToNextDevice(captain);
            return captain.Id;
        });
    }

    /// <summary>Saves the screen as "artifacts/screens/(journey class)/(name).png" and gives that path.</summary>
    public string Picture(string name)
    {
        LetWindowsSettle();
        var path = Path.Combine(order.PictureFolder, $"{name}.png");
        Engine.Picture.Save(path);
        return path;
    }

    /// <summary>
    /// Runs the frames that a window or a popup still needs to swell and fade in, or out, so that a picture shows it as
    /// a player sees it, and not half seen through.
    /// </summary>
    private void LetWindowsSettle()
    {
        static bool Moving(Animator animator) =>
            animator.CurrentState is "Pop" or "SlideUp" or "ScaleMiddle" or "Closing" && animator.NormalizedTime < 1;

        StepUntil(() => !Target.Of<Animator>(Moving).Find(new()).Any(), within: 1, framesPerTry: 1);
    }

    /// <summary>Has this start end as a power cut would, when the script returns: no hooks run and nothing is saved.</summary>
    public void CutOff() => (isCutOff, checksAgainstServer) = (true, false);

    /// <summary>Runs a script and the checks after it, and says what went wrong, if anything did.</summary>
    internal string? Perform(Action<Player> script)
    {
        File.Delete(Path.Combine(order.PictureFolder, $"{FailurePicture}.png"));
        try
        {
            Scenes.Load(order.FirstScene);
            script(this);
            CheckAgainstServer();
            CheckErrors();
            if (!isCutOff)
                ShutDown();
            return null;
        }
        catch (Exception failure)
        {
            return Describe(failure);
        }
    }

    private void ShutDown()
    {
        Runtime.Shutdown();
        server.Dispose();
        CheckErrors();
    }
}
