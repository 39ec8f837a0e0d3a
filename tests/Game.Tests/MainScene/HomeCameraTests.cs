using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>How the home camera and the sky's camera answer a step of the pan keys and a step of a drag.</summary>
public sealed class HomeCameraTests : LocalServerTest
{
    private static MainSceneController Home => MainSceneController.Instance!;

    private static Transform SkyCamera => Home.mainSceneContainer.Transform.Find("BackgroundCamera")!;

    private static Vector2 Camera
    {
        get => Home.focusCamera.Transform.LocalPosition.XY;
        set => Home.focusCamera.Transform.LocalPosition = value.WithZ(Home.focusCamera.Transform.LocalPosition.Z);
    }

    [Fact]
    public void AKeyPanStaysWithinTheSkysBoundsForHeightAndTestsTheUpperBoundFirst()
    {
        Arrive();
        var ship = Home.playerShipEntity!.Transform;
        var sky = Home.mainSceneContainer.Transform.Find("BackgroundCanvas/Background")!.LocalPosition.XY;
        var reach = ship.Size * (Vector2.Half + new Vector2(0.1f, 0.1f) * Home.currentScale);
        var skyCamera = SkyCamera.LocalPosition;

        // Far enough off to the right that the lower bound of x lies above its upper bound: a pan to the left stops at the
        // lower bound all the same, as the upper one is tested first.
        ship.LocalPosition = new(sky.X + 3 * ship.Width, sky.Y + ship.Height, ship.LocalPosition.Z);
        Home.MoveDirection(new(-1e6f, -1e6f, 0));
        Assert.Equal(ship.LocalPosition.X - reach.X, Camera.X, 0.01f);
        Assert.Equal(sky.Y - reach.Y, Camera.Y, 0.01f);

        Home.MoveDirection(new(1e6f, 1e6f, 0));
        Assert.Equal(sky + reach, Camera);
        Assert.Equal(skyCamera, SkyCamera.LocalPosition);
    }

    [Fact]
    public void TheSkysCameraFollowsOnlyWhereTheFocusCamerasWholeUnitsInTheWorldDifferFromThoseInItsParent()
    {
        Arrive();
        var container = Home.mainSceneContainer.Transform;
        var start = SkyCamera.LocalPosition;
        var (inside, outside) = (new Vector2(-1000, -1000), new Vector2(1000, 1000));
        Camera = new(123.4f, 56.7f);

        // The container at the origin: world and local places agree.
        Home.TryLockBackgroundCameraPosition(Vector2.Zero, inside, outside);
        Assert.Equal(start, SkyCamera.LocalPosition);

        // Half a unit off keeps the whole units of x equal; a whole unit of y apart lets y follow.
        container.LocalPosition = new(0.5f, 1, 0);
        Home.TryLockBackgroundCameraPosition(Vector2.Zero, inside, outside);
        Assert.Equal(new Vector3(start.X, 56.7f, start.Z), SkyCamera.LocalPosition);

        // Past its bounds an axis keeps still even so.
        (container.LocalPosition, Camera) = (new(2, 2, 0), new(10.2f, 20.2f));
        Home.TryLockBackgroundCameraPosition(new(0, 2000), inside, outside);
        Assert.Equal(new Vector3(10.2f, 56.7f, start.Z), SkyCamera.LocalPosition);
    }

    private void Arrive()
    {
        LoadEverything(SeededCaptains.Graduate());
        Scenes.LoadNow("MainScene");
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, withinSeconds: 60);
        Home.uiManager.StopRoutine("GreetInTurn");
    }
}
