/*
 * Flies a fixed pool of ships past the player, either at random intervals or to carry a chat
 * message. The spawner routine and PusherMessageReceived both end in CreateBackgroundShip, which
 * takes a free ship, dresses it and sends it off through SendAcross. When the pass completes,
 * StoreBackgroundShip parks the ship and launches the oldest waiting message. A ship in flight is
 * held in backgroundShips if anonymous, or in userBackgroundShips under its user's id.
 * InitShipSpawner has to run first, as messages are ignored while the pool is empty.
 */
namespace Voidwright.Game;

// The ships that pass in the distance, some of them with a line from the public chat.
public sealed partial class MainSceneController
{
    private const int MAX_BACKGROUND_SHIPS = 20;
    private const int MostWaitingMessages = 19;
    private const double FreshMessageSeconds = 60;

    /// <summary>
    /// Idle ships are not deactivated but moved far out of view.
    /// </summary>
    private static readonly Vector3 ParkingPlace = new(-99999, -99999, 0);

    private readonly List<BackgroundShip> shipPool = [];
    private readonly List<BackgroundShip> backgroundShips = [];
    /// <summary>
    /// Keyed by user id, so a further message from someone already flying changes that ship's
    /// bubble and sends no second ship.
    /// </summary>
    private readonly Dictionary<int, BackgroundShip> userBackgroundShips = [];
    private readonly Queue<VWMessage> backgroundMessageQueue = [];
    private List<ShipDesign> validShipDesigns = [];

    /// <summary>
    /// Counts both kinds of ship against the limit, which equals the size of the pool.
    /// </summary>
    private bool IsSkyFull => backgroundShips.Count + userBackgroundShips.Count >= MAX_BACKGROUND_SHIPS;

    /// <summary>
    /// A message that passes the checks updates its sender's ship, waits in the queue when the sky
    /// is full, or launches a ship at once.
    /// </summary>
    public static void PusherMessageReceived(VWMessage message, bool isPusher)
    {
        if (
            !isPusher
            || Configuration.ShouldHideChat
            || Instance.OrNull() is not { shipPool.Count: > 0 } home
            || !IsWorthShowing(message)
        )
            return;

        if (home.userBackgroundShips.TryGetValue(message.UserId, out var flying))
        {
            UpdateBackgroundShipChatText(flying, BubbleTextOf(message));
        }
        else if (home.IsSkyFull)
        {
            // Drops the oldest message to make room: with 19 waiting, one leaves and the new one
            // enters, so the queue stays at 19.
            if (home.backgroundMessageQueue.Count >= MostWaitingMessages)
                home.backgroundMessageQueue.Dequeue();
            home.backgroundMessageQueue.Enqueue(message);
        }
        else
        {
            home.LaunchMessenger(message);
        }
    }

    /// <summary>
    /// The age is judged here on arrival and not again when a message leaves the queue. A message
    /// exactly 60 seconds old is already refused.
    /// </summary>
    private static bool IsWorthShowing(VWMessage message) =>
        message is { MessageType: MessageType.Public, ShipDesignId: not 0 }
        && message.UserId != User.Id
        && !User.UserHasStatus(UserStatus.MutePublicChat)
        && !UserManager.Instance.IsUserBlocked(message.UserId)
        && (SharedManager.CurrentTime() - message.MessageDate).TotalSeconds < FreshMessageSeconds;

    /// <summary>
    /// A ship without a message, or a message without text, gets an empty line. The name goes
    /// through MakeSafe along with the text, since both come from another player.
    /// </summary>
    private static string BubbleTextOf(VWMessage? message) =>
        string.IsNullOrEmpty(message?.MessageString)
            ? ""
            : RichText.MakeSafe($"{message.UserName}: {message.MessageString}");

    private static void UpdateBackgroundShipChatText(BackgroundShip ship, string text) => ship.ShowLine(text);

    private void InitShipSpawner()
    {
        // Alliance ships are kept out of the random traffic only. A messenger's design is looked
        // up by its id and does not pass this filter.
        validShipDesigns = ShipManager
            .Instance.GetShipDesignList()
            .FindAll(design => design.ShipType != ShipType.Alliance);
        for (var i = 0; i < MAX_BACKGROUND_SHIPS; i++)
        {
            var ship = backgroundLayers[(int)BackgroundLayer.Far].AddPart("BackgroundShipNew");
            ship.Transform.Position = ParkingPlace;
            shipPool.Add(ship.RequireComponent<BackgroundShip>());
        }
        RunRoutine(BackgroundShipSpawner(delay: 1, minInterval: 10, maxInterval: 15));
    }

    private IEnumerator BackgroundShipSpawner(float delay, float minInterval, float maxInterval)
    {
        yield return Yielders.Get(delay);
        // With no valid design the routine ends for good, which also keeps Pick from drawing on an
        // empty list.
        while (validShipDesigns.Count > 0)
        {
            yield return Waits.Seconds(Rng.Range(minInterval, maxInterval));
            CreateBackgroundShip(Rng.Pick(validShipDesigns), Rng.Range(0.8f, 1.1f), message: null);
        }
    }

    private void LaunchMessenger(VWMessage message)
    {
        if (ShipManager.Instance.GetShipDesignById(message.ShipDesignId) is { } design)
            CreateBackgroundShip(design, Rng.Range(0.5f, 1.25f), message);
    }

    private void CreateBackgroundShip(ShipDesign design, float scale, VWMessage? message)
    {
        // A request that fails here is dropped and not queued again. While the galaxy map is
        // visible no new ship sets out.
        if (
            IsSkyFull
            || GalaxyTransitionController.Instance.OrNull() is { IsGalaxyMapVisible: true }
            || shipPool.Find(pooled => !pooled.inUse) is not { } ship
        )
            return;

        // No ship comes as close as the close layer, but the draw for it still sets the size.
        var drawn = Rng.Range(0, LayerCount);
        var layer = drawn == (int)BackgroundLayer.Far ? BackgroundLayer.Far : BackgroundLayer.Medium;
        // Maps a draw of 0 to -1 and a draw of 1 to 1, the sign that later sets both the starting
        // side and the mirroring.
        var heading = Rng.Range(0, 2) * 2 - 1;
        // A lower draw gives a larger ship: at scale 1, a draw of 0 gives 2.5 * 1.2 = 3, and a
        // draw of 2 about 2.67.
        var size = (scale + 1.5f) * ((LayerCount - drawn) / 15f + 1);
        // Dividing by the ship's size cancels the scale the bubble inherits, so it ends at 4 on
        // the far layer and 1.5 on the medium one whatever the ship's size.
        var bubbleSize = (layer == BackgroundLayer.Far ? 4 : 1.5f) / size;

        (ship.inUse, ship.sprite, ship.userId) = (true, design.MiniShipSprite, message?.UserId ?? 0);
        ship.SceneObject.Name =
            $"{layer}BackgroundShip{(message is null ? "(clone)" : $"-{message.UserName}-{message.UserId}")}";
        ship.SceneObject.ShowAtOwnSize(ship.sprite);
        ship.Transform.SetParent(backgroundLayers[(int)layer].Transform);
        ship.Transform.LocalScale = new(size * heading, size, 1);
        ship.chatTextBox.Transform.LocalScale = new(bubbleSize, bubbleSize, 1);
        // The ship is mirrored when heading is -1, and the same factor on the text turns it back
        // so that it stays readable.
        ship.chatText.Transform.LocalScale = new(heading, 1, 1);
        UpdateBackgroundShipChatText(ship, BubbleTextOf(message));
        SendAcross(ship, layer, heading);

        // An id of 0 marks a ship without a sender, and StoreBackgroundShip relies on the same
        // convention.
        if (ship.userId == 0)
            backgroundShips.Add(ship);
        else
            userBackgroundShips[ship.userId] = ship;
    }

    private void SendAcross(BackgroundShip ship, BackgroundLayer layer, int heading)
    {
        var view = HalfViewOf(layer);
        // Begins 20% beyond the edge of the view: with a half view of 500, a heading of -1 starts
        // at -600, counted from the player's ship.
        var start = heading * 1.2f * view.X;
        var home = playerShipEntity.Exists() ? playerShipEntity.Transform.Position : Vector3.Zero;
        var lane = 0.95f * view.Y;
        ship.Transform.Position = new(start + home.X, home.Y + Rng.Range(-lane, lane), home.Z + DepthOf(layer));
        ship.SceneObject.RequireComponent<Animator>().Enabled = true;

        var motion = ship.SceneObject.RequireComponent<AnimatedMotionController>();
        (motion.speed, motion.moveDir, motion.xScale) = (PaceOf(layer) * Rng.Range(0.25f, 0.5f), 1, start);
        (motion.zPos, motion.rotation, motion.Enabled) = (DepthOf(layer), 0, true);
        // Set before Initialize starts the pass, so that its end finds the callback that returns
        // this ship to the pool.
        motion.OnCompletedAnim = () => StoreBackgroundShip(ship);
        motion.Initialize();
    }

    private void StoreBackgroundShip(BackgroundShip ship)
    {
        // Must run before userId is reset below. Comparing the ship itself leaves the entry alone
        // if it holds another one, and an anonymous ship finds none under 0.
        if (userBackgroundShips.GetValueOrDefault(ship.userId) == ship)
            userBackgroundShips.Remove(ship.userId);
        backgroundShips.Remove(ship);
        (ship.SceneObject.Name, ship.userId, ship.inUse, ship.sprite) = ("StoredBackgroundShip", 0, false, null);
        UpdateBackgroundShipChatText(ship, "");
        ship.Transform.Position = ParkingPlace;
        ship.SceneObject.RequireComponent<Animator>().Enabled = false;

        // Left running, the pass would end a second time and put the ship back where it began.
        Tweens.Stop(ship.SceneObject);
        var motion = ship.SceneObject.RequireComponent<AnimatedMotionController>();
        (motion.Enabled, motion.speed, motion.position) = (false, 0, -1);

        // Comes last, because the ship must be free and out of both collections before
        // CreateBackgroundShip can use the place. Each returning ship releases at most one
        // message, and none while chat is hidden.
        if (!Configuration.ShouldHideChat && backgroundMessageQueue.TryDequeue(out var waiting))
            LaunchMessenger(waiting);
    }
}
