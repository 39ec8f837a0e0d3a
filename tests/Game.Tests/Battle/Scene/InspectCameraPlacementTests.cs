using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Where the sky's camera and the ship camera stand when a sky is put behind the inspected ship.</summary>
public sealed class InspectCameraPlacementTests : LocalServerTest
{
    private const float Offset = 8;

    [Theory]
    // A 90° view on a square screen sees as far to either side as it stands off.
    [InlineData(1000, 90, 1, 4, 500, 500f / 12)]
    // A wide screen sees farther across, so the camera stands nearer.
    [InlineData(1280, 60, 16f / 9, 4, 623.54f, 623.54f / 12)]
    // The largest zoom of a long ship leaves less of the distance to each step.
    [InlineData(1280, 60, 16f / 9, 12, 623.54f, 623.54f / 20)]
    public void The_sky_camera_is_fitted_to_the_sky_width(
        float width,
        float fieldOfView,
        float aspect,
        float zoomMax,
        float fit,
        float step
    )
    {
        var (fitDistance, defaultZ) = InspectSceneController.FitBackgroundCamera(
            width,
            fieldOfView,
            aspect,
            Offset,
            zoomMax
        );
        Assert.Equal(fit, fitDistance, 0.01f);
        Assert.Equal(step, defaultZ, 0.01f);
    }

    [Theory]
    // The ship's own steps of one unit never reach past the nearest distance.
    [InlineData(1, 1, 150)]
    [InlineData(4, 1, 150)]
    [InlineData(0.2f, 600, 150)]
    [InlineData(2, 1000, 2000)]
    // Beyond where an applied zoom stops (3000), up to the farthest distance and no farther.
    [InlineData(4, 1000, 4000)]
    [InlineData(4, 2000, 5000)]
    public void The_ship_camera_stands_between_the_nearest_and_the_farthest_distance(
        float scale,
        float shipFit,
        float expected
    ) =>
        Assert.Equal(expected, InspectSceneController.CameraDistances(scale, Offset, 50, 600, shipFit, 150, 5000).Ship);

    [Theory]
    [InlineData(1, 50, 600, 450)]
    // The largest zoom of the fit puts the sky's camera at its fit distance, and more zoom holds it there.
    [InlineData(4, 50, 600, 600)]
    [InlineData(6, 50, 600, 600)]
    // A step too small for the sky's width holds the camera at a hundredth of its fit distance.
    [InlineData(1, 0.5f, 600, 6)]
    public void The_sky_camera_stands_between_a_hundredth_of_its_fit_distance_and_all_of_it(
        float scale,
        float defaultZ,
        float fit,
        float expected
    ) =>
        Assert.Equal(
            expected,
            InspectSceneController.CameraDistances(scale, Offset, defaultZ, fit, 1, 150, 5000).Background,
            0.001f
        );

    /// <summary>
    /// While a search runs the sky drifts for 2 s at a time and sets off again 2.01 to 5 s after it last set off, so
    /// that it never rests longer than 3 s; it stops with the search.
    /// </summary>
    [Fact]
    public void The_sky_drifts_again_within_three_seconds_while_a_search_runs()
    {
        LoadEverything(SeededCaptains.Veteran());
        BattleSceneController.battleType = BattleType.PVP;
        Controls.Withhold("/BattleService/CreateBattle");
        Scenes.LoadNow("InspectScene");
        StepUntil(() => MatchmakingController.searchingForEnemyPlayer);
        var sky = Scenes.Find<SkyBackdrop>()!.Transform;

        List<float> rests = [];
        var (rest, last) = (0f, sky.Position);
        for (var frames = 0; rests.Count < 6; frames++)
        {
            Assert.True(frames < 50 * 60, $"Rests so far: {string.Join(", ", rests)}");
            Step();
            if (sky.Position == last)
                rest += 0.02f;
            else
            {
                if (rest > 0)
                    rests.Add(rest);
                rest = 0;
            }
            last = sky.Position;
        }
        Assert.All(rests, seconds => Assert.InRange(seconds, 0, 3.1f));

        MatchmakingController.searchingForEnemyPlayer = false;
        Step(5.5f);
        last = sky.Position;
        Step(6);
        Assert.Equal(last, sky.Position);
    }

    /// <summary>
    /// Both cameras are placed as soon as the sky is up, before any ship is shown, at the zoom that the scene starts
    /// from; the ship then takes the ship camera away, while the sky's camera keeps its place.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_sky_places_both_cameras(bool searching)
    {
        LoadEverything(SeededCaptains.Veteran());
        if (searching)
            BattleSceneController.battleType = BattleType.PVP;
        else
            MatchmakingController.inspectedUserId = UserManager.Instance.user.Id;
        Scenes.LoadNow("InspectScene");
        var ship = Scenes.Find<GalaxyInspectCamera>()!;
        var sky = Scenes.Find<SkyBackdrop>()!;
        var skyCamera = sky.Canvas.RequireComponent<Canvas>().Camera!;
        if (searching)
        {
            StepUntil(() => MatchmakingController.searchingForEnemyPlayer);
            Assert.Equal(-150, ship.Transform.Position.Z);
        }
        else
            StepUntil(() => ship.inspectCurrentScale == 1.2f);

        var (fit, step) = InspectSceneController.FitBackgroundCamera(
            sky.Transform.Size.X,
            skyCamera.FieldOfView,
            skyCamera.Aspect,
            Offset,
            4
        );
        Assert.True(fit > 0);
        Assert.Equal(-(Offset + 0.85f) * step, skyCamera.Transform.Position.Z, 0.01f);
    }
}
