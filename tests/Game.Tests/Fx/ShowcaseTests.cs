/*
 * Plays ship skins, reels, league banners, a merge reveal and many small effects with real
 * pictures, saving an image of each at a telling moment and checking state around it. The
 * constructor signs in, loads the sprite files into memory, and sets up the canvas and camera that
 * the tests share. Menu effects are placed under the canvas, while world effects stand free before
 * the camera. The helpers at the end build ships, leagues and sprites from the starter catalogue,
 * so the checks depend on what it holds and in which order.
 */
using Voidwright.Content;
using static Voidwright.Game.Kit;

namespace Voidwright.Game.Tests;

/// <summary>Plays the effects with the starter pack's pictures, and saves a picture of each in mid-play.</summary>
public sealed class ShowcaseTests : LocalServerTest
{
    private readonly Transform canvas;
    private readonly Camera camera;

    public ShowcaseTests()
    {
        SignIn(SeededCaptains.Veteran());
        // Sprites whose file is not yet in memory get their bytes from the built pack, so that
        // they can be drawn straight away. Sprites without a file in the pack are left as they
        // are.
        foreach (var sprite in SpriteManager.Instance.GetSpriteDictionaryById().Values)
        {
            if (
                sprite.ImageVwFile is { InMemory: false } file
                && BuiltPack.Starter.FilePath(file.AwsFilename ?? "") is { } path
            )
                (file.InMemory, file.ByteData) = (true, File.ReadAllBytes(path));
        }
        canvas = ScreenCanvas(new SceneObject().Transform).Transform;
        camera = new SceneObject().AddComponent(new Camera { Background = Theme.Panel });
        camera.Transform.Position = new(0, 0, -100);
    }

    /// <summary>
    /// One hull design serves every ship and engine here, so that differences between the pictures
    /// come from the skins and effects alone.
    /// </summary>
    private static ShipDesign Hull =>
        ShipManager.Instance.GetShipDesignById(ShipIds.Of(Content.Faction.Federation, 2))!;

    [Fact]
    public void TheCatalogHoldsEveryActivityText()
    {
        object?[] records =
        [
            Load<ContentDescription>(ContentDescription.AssetKey),
            Load<CSDescription>(CSDescription.AssetKey),
            Load<ItemConfig>(ItemConfig.AssetKey),
            Load<NoviceHelpDescription>(NoviceHelpDescription.AssetKey),
        ];

        // Reflection walks the public fields, so a text added to one of these records later is
        // checked without a change here. A record that did not load fails the test too, since its
        // type cannot be read.
        Assert.All(
            records,
            record => Assert.DoesNotContain(record!.GetType().GetFields(), field => field.GetValue(record) is "")
        );

        // Turns the asset manager's callback into a return value.
        T? Load<T>(string key)
            where T : class => Await<T?>(done => OnDemandAssetManager.Instance.LoadAsset(key, done));
    }

    [Fact]
    public void EveryMovingSkinRunsOnItsShipAndGoesWithTheHull()
    {
        // A skin counts as moving if it has a particle sprite, a skin type in its metadata, or the
        // galaxy's logo key. The checks below go by position in this list, so they rely on the
        // catalogue's order.
        var skins = Catalog
            .Starter.All<ItemRow>()
            .Where(row =>
                row.ParticleSpriteId.Id != 0
                || row.Metadata.ContainsKey("MetaSkinType")
                || row.LogoSpriteId.Key.StartsWith(ShipEntity.HARDCODED_GALAXY_SKIN_KEY, StringComparison.Ordinal)
            )
            .ToList();
        camera.OrthographicSize = 560;
        // Ships stand in two columns, 720 apart, with rows 270 apart: the fourth one, i = 3, lands
        // at (390, 130).
        var ships = skins.Select((row, i) => Ship(row.Id, new(i % 2 * 720 - 330, 400 - i / 2 * 270))).ToList();
        Step(2);
        SavePicture("fx-skins");

        // The last three skins have no current particle extra: they move by other means, such as
        // the material of the fifth ship or the flares of the seventh.
        Assert.Equal(
            ["Snow", "Festival", "Ooze", "Liquid", null, null, null],
            ships.Select(ship => ship.skinParticleManager?.GetCurrentActiveSkin()?.Name)
        );
        Assert.Equal([false, false, false, false, true, false, false], ships.Select(ship => ship.UberSkinMaterial));
        // The range catches an emitter that never starts as well as one that runs away.
        Assert.All(ships[..4], ship => Assert.InRange(Particles(ship), 20, 200));
        // A festival light is born with one of the gradient's colours and goes through all of them as it lives,
        // swelling into sight and out again; the hull's opacity reaches its birth colour only.
        var festival = ships[1].skinParticleManager!.GetCurrentActiveSkin()!.GetComponentInChildren<ParticleEmitter>()!;
        Assert.Equal(
            festival.StartColor.ColorKeys.Select(key => key.Color),
            festival.ColorOverLifetime.ColorKeys.Select(key => key.Color)
        );
        Assert.Equal(
            (0f, 1f, 0f),
            (
                festival.ColorOverLifetime.At(0).A,
                festival.ColorOverLifetime.At(0.5f).A,
                festival.ColorOverLifetime.At(1).A
            )
        );
        // These ships are made with full skin opacity, so the cap leaves the birth alphas at 1.
        Assert.All(festival.StartColor.AlphaKeys, key => Assert.Equal(1, key.Alpha));
        // The galaxy's flares go on beside whatever else is running, so they are not the current extra.
        var galaxy = Assert.Single(ships[6].shipExterior.GetComponentsInChildren<GSShipSkinGalaxy>());
        Assert.True(galaxy.SceneObject.IsActiveInHierarchy);
        Assert.True(galaxy.GetComponentsInChildren<ParticleEmitter>().Sum(emitter => emitter.ParticleCount) > 0);

        ships.ForEach(ship => ship.SetShipSkinParticleOpacity(0));
        Step(0.1f);
        // Particles already in flight must go too, not just new ones, which is why so short a step
        // is enough.
        Assert.All(ships[..3], ship => Assert.Equal(0, Particles(ship)));

        static int Particles(ShipEntity ship) =>
            ship.shipExterior.GetComponentsInChildren<ParticleEmitter>().Sum(emitter => emitter.ParticleCount);
    }

    [Fact]
    public void AMenuShipsHullAndSkinTakeTheShipsColoursAndTheSkinsOpacity()
    {
        var skins = Catalog
            .Starter.All<ItemRow>()
            .Where(item => item.LogoSpriteId.Key.StartsWith("skin.", StringComparison.Ordinal))
            .Take(3)
            .ToList();
        var ships = skins.Select((row, i) => MenuShip(row.Id, new(-210 + 210 * i, 75), 1)).ToList();
        // The first skin again at an opacity of 0.4, so that a view which ignores opacity cannot
        // pass.
        var faint = MenuShip(skins[0].Id, new(-105, -95), 0.4f);
        // A ship without a skin, drawn only for comparison in the picture.
        MenuShip(0, new(105, -95), 1);
        Step(0.5f);
        SavePicture("fx-menu-skins");

        foreach (var ship in ships.Append(faint))
        {
            var (record, hull, skin) = (
                ship.VWShip!,
                ship.shipExterior.RequireComponent<Image>(),
                ship.exteriorSkin.RequireComponent<Image>()
            );
            // The opacity belongs to the record's skin material and to the skin image's own
            // colour. The materials on both images stay white, so the hull is not faded with its
            // skin.
            var opacity = Color.White.WithAlpha(record.SkinOpacityValue);
            Assert.Equal(
                (opacity, Color.White, Color.White, opacity),
                (record.skinMaterial!.Color, hull.Material!.Color, skin.Material!.Color, skin.Color)
            );
            // The hull uses the same kind of material under its own colour: on the faint ship the
            // record's alpha is 0.4 while the hull's is 1.
            Assert.Equal(hull.Material.Name, record.skinMaterial.Name);
            Assert.NotNull(ship.skinLayer.RequireComponent<Image>().Material);
        }
    }

    [Fact]
    public void AReelSpinsThroughItsItemsWhileABorderBreathes()
    {
        camera.OrthographicSize = 180;
        // The same item stands first and last, so the two ends of the strip look alike in the
        // window.
        var items = new[] { "item.duck", "item.vavuv", "room.reactor.1", "league.unranked", "item.duck" };
        var holder = new SceneObject("Reel window");
        holder.Transform.Position = new(-120, 40, 0);
        var row = new SceneObject("Row", holder.Transform);
        for (var i = 0; i < items.Length; i++)
        {
            var slot = new SceneObject("Slot", row.Transform);
            // Slots hang 50 apart below the window, so raising the row by 50 * i brings slot i
            // into view.
            slot.Transform.LocalPosition = new(0, -50 * i, 0);
            var picture = slot.AddComponent(
                new SpriteRenderer { Sprite = SpriteManager.GetSpriteByKey(items[i])?.NativeSprite }
            );
            picture.Transform.LocalScale = Vector3.One * 0.8f;
        }
        var stops = 0;
        var reel = new SceneObject("Reel").AddComponent(
            new RowBehavior
            {
                row = row,
                slotHeight = 50,
                forceItemIndex = 2,
                endAction = () => stops++,
            }
        );
        var border = Room(new(110, 0));
        var breath = border.SceneObject.AddComponent(new SpriteFlashBorderEffect { OutlineColor = Color.Red });
        breath.UpdateBaseColour();

        reel.Open();
        var seen = new HashSet<float>();
        // The reel must still be spinning after these frames, both for the picture and for the
        // check that no stop was reported.
        for (var frame = 0; frame < 40; frame++)
        {
            Step();
            // Gathers the distinct green values; a border that merely switched between two colours
            // would give only two.
            seen.Add(border.Color.G);
        }
        SavePicture("fx-reel");

        Assert.Equal(0, stops);
        Assert.True(seen.Count > 5, "The border should change its colour from frame to frame.");
        // The red outline pulls green down only a little, so the border is tinted and never turns
        // fully red.
        Assert.InRange(seen.Min(), 0.79f, 1);
        StepUntil(() => stops > 0, withinSeconds: 60);
        // Prize 2 at a slot height of 50 gives 100.
        Assert.Equal(100, row.Transform.LocalPosition.Y);
    }

    [Fact]
    public void TheBannersTurnFromTheOldLeagueToTheNewAndThenGo()
    {
        // One banner goes up to the higher league and the other down to the lower, so both
        // directions are seen side by side.
        var (low, high) = (League("Unranked"), League("Lantern"));
        var (up, down) = (Templates.Of<LeagueLevelUp>().Create(canvas), Templates.Of<LeagueLevelDown>().Create(canvas));
        (up.Transform.LocalPosition, down.Transform.LocalPosition) = (new(-140, 0, 0), new(170, 0, 0));
        Embed(out LeaguePlayerInfo badge).At(TextAlignment.TopRight, -12, -8).Under(canvas);
        var gone = 0;
        // Counts how often the banner reports its end, which must be exactly once.
        up.OnDestroyDel = () => gone++;
        up.UpdateUI(high, isUp: true);
        down.UpdateUI(low, isUp: false);
        badge.UpdateUI(high, isUp: true);

        // The three pictures fall at 1.1, 1.8 and 3.0 seconds: before, during and after the change
        // of league.
        Step(1.1f);
        SavePicture("fx-league-before");
        Step(0.7f);
        SavePicture("fx-league-turn");
        Step(1.2f);
        SavePicture("fx-league-after");
        Assert.Contains(up.GetComponentsInChildren<TextLabel>(), label => label.Text == high.LeagueName);
        Assert.Contains(down.GetComponentsInChildren<TextLabel>(), label => label.Text == low.LeagueName);
        // By now the badge has taken the new name and its glow has faded out completely.
        Assert.Equal((high.LeagueName, 0f), (badge.leagueName.Text, badge.glow.Color.A));

        // At 6.1 seconds in all, both banners have removed themselves without being told to.
        Step(3.1f);
        Assert.Equal((1, false), (gone, up.Exists() || down.Exists()));
    }

    [Fact]
    public void AMergeRevealOpensItsLockAndCleansUp()
    {
        // The controller is made first because the layout below fills its fields as it is built.
        // It joins the object only at Add, when its parts are in place, and Play needs them all.
        var reveal = new CrewMergeAnimationController();
        Box(
                Box().Backdrop(Tone.Amber.Ink()).Hidden().As(out reveal.bgUnveilEffect),
                Icon(Glyph.Medal).Size(32).At(TextAlignment.Left, 8).As(out reveal.badgeIcon),
                Icon(Glyph.Lock).At(TextAlignment.Center).As(out reveal.lockIcon)
            )
            .Card()
            .Outlined(Tone.Amber.Ink(3))
            .Into(reveal.outlines)
            .Size(160, 48)
            .Add(reveal)
            .Under(canvas);

        reveal.Play();
        Step(1.3f);
        SavePicture("fx-merge");
        // The unveiling is caught a little past its middle, which shows that it is gradual.
        Assert.InRange(reveal.bgUnveilEffect.Material!.GetFloat("_DirectionalAlphaFadeFade"), 0.5f, 0.7f);

        Step(2);
        // Afterwards the lock is switched off, the unveiling layer is clear, and the badge has
        // given back the material it wore for the effect.
        Assert.Equal(
            (false, 0f, null),
            (reveal.lockIcon.SceneObject.IsActiveSelf, reveal.bgUnveilEffect.Color.A, reveal.badgeIcon.Material)
        );
    }

    [Fact]
    public void TheSmallEffectsAllHaveTheirPictures()
    {
        List<string> missed = [];
        // Collects the name of each resource that is asked for and not found, from here to the end
        // of the show. The event is shared, so the handler is taken off again before the final
        // check.
        Resources.Missed += missed.Add;
        ShowEngines();
        ShowFigures();
        ShowBubblesAndHandles();
        var effects = new SceneObject().AddComponent(
            new CameraFXController { lowHealthEffect = Templates.Get("LowHealthOverlay").Create<Image>(canvas) }
        );
        effects.StartLowHealthIndicator();
        Row(Slot(28, Tone.Amber, Glyph.Star.Sprite()).Add(new UIGlowEffect()))
            .Size(28)
            .At(TextAlignment.BottomRight, -40, 40)
            .Under(canvas);
        At("SmokeParticleObjectNew", 120, -130);
        At("ParticleObjectNew", 170, -120);
        // Gives the particle effects time to fill before the short-lived ones are started.
        Step(0.7f);

        // A room is put where the damage and the flash will play, so that they have something to
        // be seen against.
        Room(new(0, -110));
        At("Templates/RoomDamageEffect", 0, -110);
        At("Templates/LightFlashOnce", 0, -110).RequireComponent<LightFlashOnce>().StartFadeOut();
        // Relies on ShowFigures having run, since that is what puts an outline into the scene.
        Scenes.Find<SpriteOutline>()!.Bleed();
        // Kept short so that the flash and the bleeding outline are still in progress when the
        // picture is taken.
        Step(0.17f);
        SavePicture("fx-small");

        Resources.Missed -= missed.Add;
        Assert.Empty(missed);
    }

    /// <summary>
    /// Makes an object from a template and places it in the world, outside the canvas; the caller
    /// adds whatever else it needs.
    /// </summary>
    private static SceneObject At(string template, float x, float y)
    {
        var made = Templates.Get(template).Create();
        made.Transform.Position = new(x, y, 0);
        return made;
    }

    /// <summary>
    /// Draws the sprite of a key on a plain template. An unknown key leaves the renderer without a
    /// sprite and does not throw.
    /// </summary>
    private static SpriteRenderer Picture(string key, Vector2 place, float scale = 1)
    {
        var renderer = At("GenericCenterObjectNew", place.X, place.Y).RequireComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Transform.LocalScale) = (
            SpriteManager.GetSpriteByKey(key)?.NativeSprite,
            Vector3.One * scale
        );
        return renderer;
    }

    private static SpriteRenderer Room(Vector2 place) => Picture("room.reactor.1", place);

    /// <summary>
    /// Shows one sprite three times, 40 apart, with an outline, a flash and a shine, so that the
    /// effects can be compared. A ghost room, a button and a league emblem stand beside them.
    /// </summary>
    private static void ShowFigures()
    {
        SceneObject Figure(int place) => Picture("item.vavuv", new(-40 + 40 * place, 20)).SceneObject;
        Figure(0).AddComponent(new SpriteOutline { OutlineColor = Color.Red });
        Figure(1).AddComponent(new SpriteFlashEffect { OutlineColor = Color.Green });
        // The shine is set halfway, so it shows in the picture without having to be timed.
        Figure(2).RequireComponent<Renderer>().Material = Materials
            .Create(Materials.Shine)
            .With(MaterialEffect.ShinePosition, 0.5f);
        Room(new(130, 20)).Material = Materials.Create(Materials.GhostRoom);
        At("Templates/SpriteRendererButton", 210, 20);
        Picture("league.unranked", new(260, 20));
    }

    private static void ShowBubblesAndHandles()
    {
        var ship = At("BackgroundShipNew", 30, 95).RequireComponent<BackgroundShip>();
        ship.GetComponent<SpriteRenderer>()!.Sprite = Hull.MiniShipSprite!.NativeSprite;
        // The size is taken from the sprite, since the template's own size need not fit this hull.
        ship.Transform.Size = Hull.MiniShipSprite.NativeSprite.Size;
        ship.chatText.Text = "Red Rook: Anyone seen my other boot? It was here at the last beacon.";
        // The text is set before its box is switched on, so that the bubble comes on with its line
        // already there.
        ship.chatTextBox.SetActive(true);

        Templates
            .Of<DialogBehaviour>()
            .Create()
            .ShowDialogAtPosition(new(150, 130, 0), "Is it meant to be on fire, captain?", 2.5f);

        var sticker = Picture("item.duck", new(240, 110)).SceneObject.AddComponent<StickerEntity>();
        // The panel works on the sticker it is given, so the sticker has to exist first.
        Templates.Of<StickerControlPanel>().Create().stickerEntity = sticker;
    }

    /// <summary>
    /// Shows the same flame twice, by way of the animator for world objects and the one for menus.
    /// The menu version is placed by its anchor under the canvas and is started without arguments.
    /// </summary>
    private void ShowEngines()
    {
        var flame = AnimationManager.Instance.GetAnimationByID(Hull.ThrustLineAnimationId);
        var world = At("ThrustersNew", -130, 110);
        world
            .AddComponent(
                new ThrusterAnimator
                {
                    anim = flame,
                    particleSprite = Hull.ThrustParticleSprite,
                    particleSize = 4,
                    animationDist = 2,
                }
            )
            .Initialize(false, world);
        At("Thrusters/EngineDust", -130, 30).Transform.LocalScale = Vector3.One * 3;

        var menu = Templates.Get("Thrusters").Create(canvas);
        menu.Transform.AnchoredPosition = new(190, -240);
        menu.AddComponent(
                new ThrusterAnimator1
                {
                    anim = flame,
                    particleSprite = Hull.ThrustParticleSprite,
                    animationDist = 2,
                }
            )
            .Initialize();
    }

    /// <summary>
    /// Takes a catalogue row through XML, so that the banners receive a league read the way a
    /// record is deserialised. The name need only match the start of the row's name; if none
    /// matches, First throws.
    /// </summary>
    private static VWLeague League(string name) =>
        VWObject.Deserialize<VWLeague>(
            TableSchema
                .ToXml(
                    Catalog
                        .Starter.All<LeagueRow>()
                        .First(row => row.LeagueName.StartsWith(name, StringComparison.Ordinal))
                )
                .ToString()
        )!;

    /// <summary>
    /// Makes a ship for the canvas from a fresh record and shrinks it to three tenths, so that
    /// several fit in one picture.
    /// </summary>
    private ShipCanvasEntity MenuShip(int skinId, Vector2 place, float skinOpacity = 1)
    {
        var record = ShipManager.Instance.InitShip(
            new VWMainShip
            {
                ShipDesignId = Hull.ShipDesignId,
                SkinItemDesignId = skinId,
                SkinOpacityValue = skinOpacity,
            }
        );
        // The view arrives through a callback. It is used right after the call, so this depends on
        // the callback running before CreateCanvasShip returns.
        ShipCanvasEntity? made = null;
        ShipManager.Instance.CreateCanvasShip(
            record,
            canvas.SceneObject,
            null,
            view => made = (ShipCanvasEntity)view,
            false
        );
        (made!.Transform.AnchoredPosition, made.Transform.LocalScale) = (place, new(0.3f, 0.3f, 1));
        return made;
    }

    /// <summary>
    /// Makes a ship for the world at full skin opacity. Each call has its own record and its own
    /// parent object, so ships with different skins do not share state through them.
    /// </summary>
    private static ShipRendererEntity Ship(int skinId, Vector2 place)
    {
        var record = ShipManager.Instance.InitShip(
            new VWMainShip
            {
                ShipDesignId = Hull.ShipDesignId,
                SkinItemDesignId = skinId,
                SkinOpacityValue = 1,
            }
        );
        var ship = ShipManager.CreateLightShipObject(record, new SceneObject());
        // Dresses the bare ship object from its record; the thrusters are made last, once the ship
        // is complete and in its place.
        ShipManager.Instance.SharedShipRendererCreation(ship, record, null);
        ship.Transform.Position = place;
        ship.CreateOrRefreshThrusters();
        return ship;
    }
}
