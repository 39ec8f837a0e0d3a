/*
 * Covers the shared helpers that the game's screens lean on: queued and timed effects, scene
 * changes, file clean-up, the support mail, text building, and placing objects before a camera.
 * The timed tests start a routine or a queue and then move the clock with Step or StepUntil, so
 * their expected values follow from the seconds stepped so far. The others call a helper once and
 * check what it returns or leaves behind.
 */
using System.Web;
using static Voidwright.Game.SharedManager;

namespace Voidwright.Game.Tests;

public sealed class SharedManagerTests : GameTest
{
    /// <summary>
    /// The scaling fills the first 0.5 seconds and the fade the next 0.5. At 0.76 the fade is about
    /// half done, hence an alpha near 0.5 and a button that takes no clicks. At 1.26 the fade has
    /// hidden the target and released the button, and the move, which takes no time, has run as
    /// well.
    /// </summary>
    [Fact]
    public void A_queue_plays_its_steps_in_turn_and_holds_a_fading_button_off()
    {
        var target = new SceneObject();
        var image = target.AddComponent<Image>();
        var button = target.AddComponent<Button>();
        Queue<Action> queue = [];
        // The steps are closures over the same queue that they are compiled into, so it has to
        // exist before they are listed.
        CompileAndRunActions(
            queue,
            () => ScaleByAction(queue, target, new(1, 1, 0), 0.5f),
            () => DoFadeImage(target, 0, 0.5f, zeroHide: true, queue: queue),
            () => MoveByAction(queue, target, new(10, 0, 0), 0)
        );

        Step(0.76f);
        Assert.Equal((new(2, 2, 1), false), (target.Transform.LocalScale, button.Interactable));
        Assert.InRange(image.Color.A, 0.4f, 0.6f);

        Step(0.5f);
        Assert.Equal((false, true, 10), (target.IsActiveSelf, button.Interactable, target.Transform.Position.X));
    }

    /// <summary>
    /// The stop comes while the half-second move is under way: the move still reaches 5, but the
    /// deactivation behind it is dropped. The name is then taken twice more, once after the stopped
    /// run and once after a run that ended by itself.
    /// </summary>
    [Fact]
    public void A_stopped_queue_finishes_its_step_and_no_more_and_its_name_can_be_used_again()
    {
        var target = new SceneObject();
        Play();
        StopActionQueue("exit");
        Step(1);
        Assert.Equal((true, 5), (target.IsActiveSelf, target.Transform.Position.X));

        Play();
        Step(1);
        Play();
        Assert.False(target.IsActiveSelf);

        void Play()
        {
            Queue<Action> queue = [];
            CompileAndRunActions(
                "exit",
                queue,
                () => MoveToAction(queue, target, new(5, 0, 0), 0.5f),
                () => DeactivateAction(queue, target)
            );
        }
    }

    /// <summary>
    /// The row with zero seconds covers a fade that has no time to spread over; it must still end
    /// at alpha 0 and hide the group.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void A_group_that_has_faded_out_is_hidden(float seconds)
    {
        var group = new SceneObject().AddComponent<ControlGroup>();
        var fade = SharedManager.Instance.RunRoutine(FadeGroupRoutine(group.SceneObject, 0, seconds, zeroHide: true));
        // The extra 0.1 seconds leaves room for the end to fall on a later frame than the exact
        // time.
        StepUntil(() => fade.IsDone, withinSeconds: seconds + 0.1f);

        Assert.Equal((0, false), (group.alpha, group.SceneObject.IsActiveSelf));
    }

    /// <summary>
    /// The fade switches the inactive object on at once, while alpha is still 1. After 0.3 of 0.5
    /// seconds an even fade stands near 0.4, and after 0.8 it is over and the object is hidden
    /// again. The image's own colour stays at 1 because only the material's alpha is changed.
    /// </summary>
    [Fact]
    public void A_material_fades_its_own_alpha_over_the_time_and_a_fade_without_one_is_reported()
    {
        var image = new SceneObject().AddComponent<Image>();
        image.Material = new Material();
        image.SceneObject.SetActive(false);
        SharedManager.Instance.RunRoutine(FadeMaterialRoutine(image.SceneObject, 0, 0.5f));
        Assert.Equal((true, 1f), (image.SceneObject.IsActiveSelf, image.Material.Color.A));

        Step(0.3f);
        Assert.InRange(image.Material.Color.A, 0.3f, 0.7f);
        Step(0.5f);
        Assert.Equal((0f, false, 1f), (image.Material.Color.A, image.SceneObject.IsActiveSelf, image.Color.A));

        // An image without a material hides only when it was to fade out, and each failure is logged.
        var fadingIn = new SceneObject().AddComponent<Image>();
        var fadingOut = new SceneObject().AddComponent<Image>();
        DoFadeMaterial(fadingIn.SceneObject, 1, 0.5f);
        DoFadeMaterial(fadingOut.SceneObject, 0, 0.5f);
        Assert.Equal((true, false), (fadingIn.SceneObject.IsActiveSelf, fadingOut.SceneObject.IsActiveSelf));
        Assert.Equal(2, TakeErrors().Count(error => error.Contains("Fade Material failed.")));
    }

    /// <summary>
    /// Three blinks in 1.5 seconds take 0.5 each. At 0.44 the image is still darkened, at 1.44 the
    /// last blink is still running, and at 1.54 the routine is done and the colour is back to
    /// white.
    /// </summary>
    [Fact]
    public void Blinks_fill_their_time()
    {
        var image = new SceneObject().AddComponent<Image>();
        var blinking = SharedManager.Instance.RunRoutine(BlinkImageRoutine(image.SceneObject, 3, 1.5f));

        Step(0.44f);
        Assert.Equal(0.5f, image.Color.R);
        Step(1);
        Assert.False(blinking.IsDone);
        Step(0.1f);
        Assert.Equal((true, Color.White), (blinking.IsDone, image.Color));
    }

    /// <summary>
    /// A prepared load is kept from activating until it is handed over, so the change has to
    /// release it. Without one, GoToSceneAsync gets null and has to start the load itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_change_arrives_with_or_without_a_load_that_was_held_back(bool prepared)
    {
        var old = Stage.Load();
        var load = prepared ? Scenes.LoadAsync(nameof(Stage)) : null;
        load?.AllowActivation = false;
        Step();

        GoToSceneAsync(nameof(Stage), operation: load);
        // Old and new scene share one name, so the end of the old object is what tells that the
        // change has happened.
        StepUntil(() => !old.Exists());

        Assert.NotNull(Scenes.Find<Stage>());
        Assert.False(Configuration.sceneTransitioning);
    }

    /// <summary>
    /// All but ship.png are marked as language files, but only voice.ogg lies inside the asset
    /// folder. The relative name climbs out of it, and Path.Combine drops the folder when the
    /// second path is rooted; both of those files must survive. The saved Rows file goes too, even
    /// though only language files were asked for.
    /// </summary>
    [Fact]
    public void Deleting_language_files_spares_other_assets_and_anything_outside_the_folder()
    {
        var assets = Directory.CreateDirectory(AssetFileManager.assetRootPath).FullName;
        string[] names = ["voice.ogg", "ship.png", "../outside.txt", Path.Combine(Folder, "rooted.txt")];
        Array.ForEach(names, name => File.WriteAllText(Path.Combine(assets, name), ""));
        FileManager.Instance.ReadFromContainer(
            new()
            {
                files =
                [
                    .. names.Select(
                        (name, i) =>
                            new VWFile
                            {
                                Id = i + 1,
                                AwsFilename = name,
                                IsLanguageSpecific = name != "ship.png",
                            }
                    ),
                ],
            }
        );
        SimpleManager.SaveXml("Rows", "<Rows/>", editorOnly: false);

        Assert.True(DeleteTempFiles(deleteLanguageOnly: true));

        Assert.Equal([false, true, true, true], names.Select(name => File.Exists(Path.Combine(assets, name))));
        Assert.False(SimpleManager.HasFile("Rows"));
    }

    /// <summary>
    /// The ship name and the address both carry characters that would open a new field in a mail
    /// link. Splitting at the first question mark would bring an unescaped bcc to light, so finding
    /// just subject and body shows that both values were escaped or cut. The name must still read
    /// the same once decoded.
    /// </summary>
    [Fact]
    public void The_support_mail_cannot_be_given_extra_fields_by_a_name_or_an_address()
    {
        List<string> opened = [];
        ShipManager.Instance.PlayerShip = new() { ShipName = "A+B &cc=x" };
        SettingsManager.Instance.settings.SupportEmailString = "help?bcc=spy@example.test";
        UrlOpener.Opening += opened.Add;
        UserSendEmail(1);
        // The event is static and would go on filling this list in later tests. Removing works
        // because a second delegate for the same method and list equals the first.
        UrlOpener.Opening -= opened.Add;

        var fields = HttpUtility.ParseQueryString(Assert.Single(opened).Split('?', 2)[1]);
        Assert.Equal(["subject", "body"], fields.AllKeys.OfType<string>());
        Assert.Equal($"Voidwright V{BuildInfo.Version} Game Feedback (13719)", fields["subject"]);
        Assert.Contains("Username: A+B &cc=x\n", fields["body"]);
    }

    /// <summary>
    /// In the rows about time the stat is divided by 40: 200 gives 5.0 seconds, 60 gives 1.5 and 40
    /// gives 1.0. Healing shows half its stat, 30 as 15.0, and the explosion shows its 7 unchanged.
    /// Just a fragment of each sentence is compared, so wording around it may change freely.
    /// </summary>
    [Theory]
    [InlineData(SpecialAbilityType.Freeze, false, 200, "current room for <color=yellow>5.0</color> seconds.")]
    [InlineData(
        SpecialAbilityType.HealSameRoomCharacters,
        true,
        30,
        "Restores <color=lime>15.0</color> hp to all friendly targets."
    )]
    [InlineData(SpecialAbilityType.Bloodlust, true, 60, "speed for <color=yellow>1.5</color> seconds.")]
    [InlineData(SpecialAbilityType.SetFire, false, 40, "<color=yellow>1.0</color> seconds. Fire damage dealt")]
    [InlineData(
        SpecialAbilityType.XmasExplosion,
        false,
        7,
        "after a 0.5 seconds delay, dealing <color=yellow>7.0</color> damage"
    )]
    public void Ability_sentences(SpecialAbilityType ability, bool adventure, double stat, string expected) =>
        Assert.Contains(expected, GetAbilityDescriptionString(ability, adventure, stat));

    /// <summary>
    /// Blank text gives an empty list rather than an error. An entry of zero is dropped or kept by
    /// the flag, and the others hold their places either way.
    /// </summary>
    [Theory]
    [InlineData(" ", true, new int[0])]
    [InlineData("gas:5|mineral:0|glint:2", false, new[] { 5, 2 })]
    [InlineData("gas:5|mineral:0|glint:2", true, new[] { 5, 0, 2 })]
    public void Reward_lists_keep_their_order(string text, bool includeZero, int[] quantities) =>
        Assert.Equal(quantities, ParseRewardStrings(text, includeZero).Select(reward => reward.quantity));

    /// <summary>
    /// The parent is scaled by two on purpose. A local scale of one shows that the text takes on
    /// its parent's scale; keeping its own size would have needed 0.5.
    /// </summary>
    [Fact]
    public void A_floating_text_is_named_placed_and_written_on_an_interface_text()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new(2, 2, 1);

        var made = CreateFloatingText(
            Templates.Get("GenericTextTemplate"),
            parent.Transform,
            "Notice",
            "Hello",
            new(30, 40, 0),
            17,
            Color.Blue
        );

        var text = made.RequireComponent<TextLabel>();
        Assert.Equal(
            ("Notice", "Hello", 17f, Color.Blue, Vector3.One),
            (made.Name, text.Text, text.FontSize, text.Color, made.Transform.LocalScale)
        );
        Assert.Equal(new Vector3(30, 40, 0), made.Transform.Position);
    }

    /// <summary>
    /// At a field of view of 90 degrees half the visible height equals the depth, since the tangent
    /// of 45 degrees is 1. With the focus at zero, a camZ of -200 gives a depth of 200 and so a
    /// half width of 200 times the aspect, whatever the camera's own z of -100. Its offset of 7
    /// enters neither result.
    /// </summary>
    [Fact]
    public void A_perspective_cameras_half_width_follows_the_depth_of_the_focus()
    {
        var camera = new SceneObject().AddComponent(new Camera { IsOrthographic = false, FieldOfView = 90 });
        camera.Transform.Position = new(7, 7, -100);
        var focus = new SceneObject();

        Assert.Equal(50, GetCameraConvertedPosY(camera, 50, focus), 0.01);
        Assert.Equal(200 * Screen.Aspect, GetConvertedPosXFromCameraZ(camera, 100, focus, camZ: -200), 0.01);
    }

    /// <summary>
    /// Being inactive does not spare a child; the tag does. The step gives the destruction a frame
    /// to take effect before the children are listed.
    /// </summary>
    [Fact]
    public void Clearing_children_spares_the_tagged_ones()
    {
        var parent = new SceneObject().Transform;
        var kept = new SceneObject("Kept", parent) { Tag = "DoNotDestroy" };
        _ = new SceneObject("Hidden", parent, active: false);

        DestroyAllChildObjects(parent);
        Step();
        Assert.Equal([kept], GetAllChildrenForTransform(parent));
    }
}
