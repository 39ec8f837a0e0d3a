/*
 * Checks single crew figures: how the parts stack and animate, what they wear and wield, how they
 * are tinted and outlined, and what the bar, badge and icons show. InWorld makes figures drawn by
 * sprite renderers and InMenu ones drawn by images, each from a record that a lambda may alter. A
 * test changes the figure, steps the clock to a chosen moment and compares sprite keys, colours or
 * positions. The parts are listed head, body, legs, and the joined frame strings rely on that
 * order. Many steps are timed to land inside a frame or fade, so changing an animation's length
 * means changing them too.
 */
namespace Voidwright.Game.Tests;

public sealed class CrewFigureTests : CrewViewTest
{
    /// <summary>
    /// Position 30 puts the figure at Y 32, two units up for the floor. The legs begin at 19.5,
    /// which is 12.5 or half the height of 25 below that, with the body 5 and the head 13 above
    /// them. The collider is a quarter larger than the figure: 16 by 25 becomes 20 by 31.25.
    /// </summary>
    [Fact]
    public void ThePartsStackOnTheFloorOfTheCell()
    {
        var crew = InWorld();
        crew.Position = new(-10, 30);

        Assert.Equal((16, 25), (crew.Width, crew.Height));
        var collider = crew.container.RequireComponent<BoxCollider>();
        Assert.Equal((new Vector3(20, 31.25f, 0), new Vector3(0, 12.5f, -2)), (collider.Size, collider.Center));
        Assert.Equal(new Vector3(-10, 32, 0), crew.Transform.LocalPosition);
        Assert.Equal(
            [32.5f, 24.5f, 19.5f],
            crew.parts.Select(part => part.SceneObject.RequireComponent<SpriteRenderer>().Bounds.Min.Y)
        );
    }

    /// <summary>
    /// Crew in a crowded room stand a cell apart, so a member's level, in its box, and bar reading must keep within its
    /// own cell, or side by side the next member's box covers the reading and the numbers read as one.
    /// </summary>
    [Theory]
    [InlineData(40, "22.0")]
    [InlineData(16, "11.8")]
    [InlineData(9, "0.05")]
    public void TheLevelAndTheReadingKeepWithinTheirCell(int level, string reading)
    {
        var crew = InWorld(record => record.Level = level);
        crew.Position = new(0, 0);
        CrewPieces.SetText(crew.crewLevelText, $"{level}");
        CrewPieces.SetText(crew.barText, reading);
        // Stepped after the texts are set, so that the bounds read below belong to the new texts.
        Step(0.1f);

        // A unit of clear space between neighbours, so that two numbers never touch.
        var number = crew.crewLevelText.RequireComponent<WorldText>().Bounds;
        var box = crew.crewLevelFrame.RequireComponent<SpriteRenderer>().Bounds;
        var value = crew.barText.RequireComponent<WorldText>().Bounds;
        // The neighbour's box is worked out by adding one cell to this one, so no second figure is
        // needed.
        var nextBox = box.Min.X + (float)Grid.GRID_WIDTH;
        Assert.True(
            box.Min.X <= number.Min.X && number.Max.X <= box.Max.X,
            $"The level from {number.Min.X} to {number.Max.X} leaves its box from {box.Min.X} to {box.Max.X}."
        );
        Assert.True(
            box.Max.X <= value.Min.X,
            $"The level's box ends at {box.Max.X}, over the reading from {value.Min.X}."
        );
        Assert.True(
            value.Max.X + 1 <= nextBox,
            $"The reading ends at {value.Max.X}, against the next level's box at {nextBox}."
        );
    }

    /// <summary>
    /// The pivot is read only after the texture is destroyed, so the sprite must be able to give it
    /// without the texture. At (0.5, 0), the middle of the lower edge, the legs stay on the floor.
    /// </summary>
    [Fact]
    public void AFigureKeepsItsFootingWhenItsTextureWasFreed()
    {
        var legs = InWorld().Legs.VWCharacterPart!.StandardSprite!;
        legs.NativeSprite.Texture.Destroy();

        Assert.Equal(new Vector2(0.5f, 0), legs.NativeSprite.Pivot);
    }

    /// <summary>
    /// Frames are held for 0.3 s, beginning with the standard ones. At 0.4 s the second period is
    /// running and shows the action frames; at 0.7 s the third has brought the standard ones back.
    /// Lifting moves no part, so it reads the same both times.
    /// </summary>
    [Theory]
    [InlineData(CharacterStatus.Move, "HeadAction Body LegAction")]
    [InlineData(CharacterStatus.Action, "HeadAction Body Leg")]
    [InlineData(CharacterStatus.Lift, "Head Body Leg")]
    public void AStatusMovesItsOwnParts(CharacterStatus status, string frames)
    {
        var crew = InWorld();
        crew.Status = status;
        Step(0.4f);
        Assert.Equal(frames, string.Join(' ', crew.parts.Select(part => KeyOf(part.SceneObject))));

        Step(0.3f);
        Assert.Equal("Head Body Leg", string.Join(' ', crew.parts.Select(part => KeyOf(part.SceneObject))));
    }

    [Fact]
    public void EveryChangeOfStatusAndEveryReturnBeginsTheAlternationAfresh()
    {
        // Walking and working both hold a frame for 0.3 s; each line is looked at halfway through a period.
        var crew = InWorld();
        string Frames() => string.Join(' ', crew.parts.Select(part => KeyOf(part.SceneObject)));
        List<string> seen = [];

        crew.Status = CharacterStatus.Move;
        Step(0.45f);
        seen.Add(Frames());
        foreach (var status in new[] { CharacterStatus.Action, CharacterStatus.Attack })
        {
            // Each new status has to start the clock at zero. Had it run on from Move, the first
            // look in Attack would come at 1.05 s, in a period of action frames, and not at 0.15 s
            // on the standard ones.
            crew.Status = status;
            Step(0.15f);
            seen.Add(Frames());
            Step(0.3f);
            seen.Add(Frames());
        }
        // This look is 0.75 s into Attack, in its third period, so the figure is on its standard
        // frames when it is hidden.
        Step(0.3f);
        seen.Add(Frames());

        crew.SceneObject.SetActive(false);
        Step(0.45f);
        crew.SceneObject.SetActive(true);
        // Time spent hidden does not count: the looks at 0.15 s and 0.45 s after the return must
        // match those after a change of status.
        Step(0.15f);
        seen.Add(Frames());
        Step(0.3f);
        seen.Add(Frames());

        Assert.Equal(
            [
                "HeadAction Body LegAction",
                "Head Body Leg",
                "HeadAction Body Leg",
                "Head Body Leg",
                "HeadAction Body Leg",
                "Head Body Leg",
                "Head Body Leg",
                "HeadAction Body Leg",
            ],
            seen
        );
    }

    /// <summary>
    /// Follows one figure through its gear in order, each step building on the state the last one
    /// left.
    /// </summary>
    [Fact]
    public void TheLastWeaponIsCarriedAndWieldedAndAToolOutlastsStanding()
    {
        var crew = InWorld(record =>
            record.EquippedItems = [
                Gear(ItemSubType.EquipmentWeapon, "sword"),
                Gear(ItemSubType.EquipmentWeapon, "axe"),
            ]
        );
        Assert.Equal("axe", KeyOf(crew.Body.subPart!));

        // The worn copy turns transparent while the weapon is in the hand, so the axe is not drawn
        // twice. With resetAction true the reset timer is set to 20.
        crew.WieldWeapon(resetAction: true);
        Assert.Equal(
            ("axe", 20, 0f),
            (KeyOf(crew.Body.wieldItem!), crew.weaponResetFrameTimer, CrewPieces.ColorOf(crew.Body.subPart!).A)
        );

        // The drill is taken up before the status becomes Action and must stay in hand through
        // that change. Lift then switches the item off without removing it, which is why it can
        // still be asked.
        crew.WieldPowerDrill();
        crew.Status = CharacterStatus.Action;
        Assert.True(crew.Body.wieldItem!.IsActiveSelf);
        crew.Status = CharacterStatus.Lift;
        Assert.False(crew.Body.wieldItem.IsActiveSelf);

        // With no weapon equipped nothing is worn on the body, and wielding falls back to the
        // laser gun.
        crew.Character.EquippedItems = [];
        crew.ShowGears();
        crew.WieldWeapon(resetAction: false);
        Assert.Equal((null, "laserGun"), (crew.Body.subPart, KeyOf(crew.Body.wieldItem)));
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, -10)]
    public void WhatIsWieldedIsHeldInFrontAndPointsAhead(bool facingLeft, float x)
    {
        var crew = InWorld();
        crew.SwitchFacing(facingLeft);
        crew.WieldWeapon(resetAction: false);

        var item = crew.Body.wieldItem!;
        // The transform and FlipX can each mirror the item, and two mirrorings cancel out, hence
        // the inequality. An item mirrored by its transform alone points left; with FlipX set as
        // well it points right again.
        var drawnRightwards = item.Transform.TransformPoint(Vector3.Right).X > item.Transform.Position.X;
        var pointsRight = drawnRightwards != item.RequireComponent<SpriteRenderer>().FlipX;
        Assert.Equal((x, !facingLeft), (item.Transform.Position.X, pointsRight));
    }

    /// <summary>A figure that faces left is the mirror image of one that faces right, down to the tilt of its weapon.</summary>
    [Fact]
    public void AFigureFacingLeftCarriesItsWeaponAsTheMirrorImageOfOneFacingRight()
    {
        Vector3 Carried(bool facingLeft)
        {
            var crew = InWorld(record => record.EquippedItems = [Gear(ItemSubType.EquipmentWeapon, "sword")]);
            crew.SwitchFacing(facingLeft);
            var worn = crew.Body.subPart!.Transform;
            // Subtracting the position leaves only the direction in which the weapon's own right
            // side points, so where the figure stands plays no part.
            return worn.TransformPoint(Vector3.Right) - worn.Position;
        }

        var (right, left) = (Carried(facingLeft: false), Carried(facingLeft: true));
        // Makes sure the weapon is tilted at all. A level one would have a Y of zero on both
        // sides, and the comparison of heights below would prove nothing.
        Assert.True(right.Y < 0, "A weapon carried facing right points down ahead.");
        Assert.Equal(-right.X, left.X, 4);
        Assert.Equal(right.Y, left.Y, 4);
    }

    /// <summary>
    /// WearView is called directly, without any equipment on the record, so the action frame and
    /// the untilted weapon come from the wearing alone.
    /// </summary>
    [Fact]
    public void WearingAWeaponOnlyShowsTheActionFrameAndWieldingSetsTheItemStraight()
    {
        var crew = InWorld();
        var sword = SpriteManager.GetSpriteByKey("sword");
        crew.Body.WearView(sword, ItemSubType.EquipmentWeapon);
        var worn = crew.Body.subPart!.Transform;
        Assert.Equal(("BodyAction", 0f), (KeyOf(crew.Body.SceneObject), worn.LocalRotation));

        crew.WieldWeapon(resetAction: false);
        // Scale and tilt are spoiled on purpose. The transform is the one from the first wielding,
        // so the second must set that same object straight; making a new one would leave this one
        // at 45 degrees.
        var item = crew.Body.wieldItem!.Transform;
        (item.LocalScale, item.LocalRotation) = (new(2, 2, 1), 45);
        crew.WieldWeapon(resetAction: false);
        Assert.Equal((Vector3.One, 0f), (item.LocalScale, item.LocalRotation));
        // The worn copy is moved to where the wielded item is held, without a tilt.
        Assert.Equal((item.LocalPosition, 0f), (worn.LocalPosition, worn.LocalRotation));
    }

    /// <summary>
    /// The collider is still off at 2.5 s and on again by 3.2 s. Facing left is a scale of -1 on
    /// the legs, which the bounce must restore rather than reset to 1.
    /// </summary>
    [Fact]
    public void ABounceEndsFacingTheSameWayAndTakingInputAgain()
    {
        var crew = InWorld();
        var collider = crew.container.RequireComponent<BoxCollider>();
        crew.SwitchFacing(facingLeft: true);
        crew.PlayBounceAnimation();
        Step(2.5f);
        Assert.False(collider.Enabled);

        Step(0.7f);
        Assert.Equal(
            (true, true, new Vector3(-1, 1, 1)),
            (collider.Enabled, crew.Head.animating, crew.Legs.Transform.LocalScale)
        );
    }

    /// <summary>
    /// Green is the channel to watch in the outline, because a red outline starts with none of it
    /// and white has it all. Near 0.98 s it is almost full while the head has nearly vanished.
    /// </summary>
    [Fact]
    public void ATintLeavesOnlyTheOutlineAndIsUndoneWhenStopped()
    {
        var crew = InWorld();
        var head = crew.Head.SceneObject.RequireComponent<SpriteRenderer>();
        crew.SetCharacterPartBorderColor(CharacterPartBorderColor.Red);
        crew.ApplyGroupColor();
        crew.TintToWhite(true);
        Step(0.98f);
        Assert.InRange(head.Color.A, 0, 0.1f);
        Assert.InRange(crew.Head.OutlineColor.G, 0.9f, 1);

        // Stepping a further 2.5 s shows that no leftover pulse changes the head's alpha or the
        // red outline after the stop.
        crew.TintToWhite(false);
        Step(2.5f);
        Assert.Equal((1, new Color(1, 0, 0)), (head.Color.A, crew.Head.OutlineColor));
    }

    [Fact]
    public void AFadeFromBlackHidesOnlyTheBodyUntilTheOutlineHasBrightened()
    {
        var crew = InMenu(record => record.EquippedItems = [Gear(ItemSubType.EquipmentAccessory, "axe")]);
        var (head, accessory) = (
            crew.Head.SceneObject.RequireComponent<Image>(),
            crew.accessory.RequireComponent<Image>()
        );
        // The accessory must be on show to begin with, or its alpha of 1 during the fade would say
        // nothing.
        Assert.True(accessory.SceneObject.IsActiveInHierarchy);

        crew.FadeBlackToWhite(1, 1);
        // Half a second in, the head is transparent and the accessory untouched; by 2.7 s the fade
        // is over and both are opaque.
        Step(0.5f);
        Assert.Equal((0f, 1f), (head.Color.A, accessory.Color.A));

        Step(2.2f);
        Assert.Equal((1f, 1f), (head.Color.A, accessory.Color.A));
    }

    [Fact]
    public void AReadyAbilityFlashesUntilItIsUsed()
    {
        StoredSettings.SetInt("BattleOptimizerEnabled", 1);
        var crew = InWorld(record => record.Level = 10);
        crew.OverrideGroupColor(CharacterPartBorderColor.White);
        crew.UpdateFlashyBorder();
        // The flash comes in its own outline colour, and what it was last given stays when it ends.
        Assert.All(
            crew.parts,
            part => Assert.Equal(Color.Black, Assert.IsType<SpriteFlashEffect>(part.Outline).OutlineColor)
        );
        // Given while the flash is running, so the green has to be kept for the plain outline that
        // replaces it.
        crew.UpdateBorderColor(Color.Green);

        // Once the power frame is set, the next UpdateFlashyBorder must exchange each part's flash
        // for a SpriteOutline.
        crew.usePowerFrame = 80;
        crew.UpdateFlashyBorder();
        // The plain outline comes back as the part had it, drawn by the figure's rim and not by each part.
        Assert.All(
            crew.parts,
            part =>
                Assert.Equal(
                    (Color.Green, FigureRim.OwnOutlineSize),
                    (Assert.IsType<SpriteOutline>(part.Outline).OutlineColor, part.Outline.OutlineSize)
                )
        );
    }

    /// <summary>
    /// A lower count keeps the running effect and a higher one starts a new effect. The two
    /// counters treat -1 differently: a pause of 5 ignores it and stays at 5, while bloodlust takes
    /// it as its end.
    /// </summary>
    [Fact]
    public void CountersKeepOneEffectForAsLongAsTheyRun()
    {
        var crew = InWorld();
        crew.PauseCount = 10;
        var ice = crew.freezeAnimation;
        crew.PauseCount = 5;
        crew.PauseCount = -1;
        Assert.Equal((5, ice), (crew.PauseCount, crew.freezeAnimation));
        crew.PauseCount = 40;
        Assert.NotSame(ice, crew.freezeAnimation);

        crew.BloodlustCount = 40;
        var aura = crew.bloodlustAnimation;
        crew.BloodlustCount = 39;
        Assert.Same(aura, crew.bloodlustAnimation);
        crew.BloodlustCount = -1;
        // One step is allowed for removal before the effects are asked whether they still exist.
        Step();
        Assert.Equal((-1, false, false), (crew.BloodlustCount, aura.Exists(), ice.Exists()));
    }

    /// <summary>
    /// The scale must stay at one, so the size of 15 by 12 has to come from the picture and not
    /// from stretching.
    /// </summary>
    [Fact]
    public void TheAbilityIconIsAsLargeAsItsPicture()
    {
        var icon = InWorld().superPowerIcon!.Transform;
        Assert.Equal((new Vector2(15, 12), Vector3.One), (icon.Size, icon.LocalScale));
    }

    /// <summary>
    /// A date an hour ahead keeps the merge timer running when the figure dies, so the merge image
    /// must stay on show although IsAlive turns false.
    /// </summary>
    [Fact]
    public void ACapsuleThatDiesBurstsAtItsLegsAndStaysACapsule()
    {
        var crew = InWorld(record => record.AvailableDate = Now.AddHours(1));
        crew.StartMergeTimer();
        crew.CharacterDie();

        Assert.Equal((true, false), (crew.mergeImage.IsActiveSelf, crew.IsAlive));
    }

    /// <summary>
    /// Death has to hold against later calls: UpdateUI must not bring the bar back, and a status of
    /// Move is refused, leaving Stand and no path.
    /// </summary>
    [Fact]
    public void TheDeadLeaveOnlyTheirLegsAndThenNothing()
    {
        var crew = InWorld();
        // The bar is handed to a world container first, so hiding the figure's own head and body
        // is not enough to hide it.
        crew.MoveToWorldContainer(Templates.Of<BatchingContainer>().Create());
        crew.CharacterDie();
        crew.UpdateUI();
        crew.Status = CharacterStatus.Move;

        Assert.Equal([false, false, true], crew.parts.Select(IsDrawn));
        Assert.Equal((false, null, CharacterStatus.Stand), (crew.bar.IsActiveInHierarchy, crew.Path, crew.Status));

        crew.StartDestroyTimer(5);
        // The step runs 1.7 s past the timer's 5, leaving room for the removal. Width must then
        // read 0 instead of failing on a destroyed figure.
        Step(6.7f);
        Assert.Equal((false, 0), (crew.Exists(), crew.Width));
    }

    /// <summary>
    /// Sorted by attack, the bar is transparent and only its text counts, so no fill is given.
    /// Sorted by level, the text is empty and the fill shows: full at level 40, the last one, and 0
    /// at level 5, so it is not the level's share of 40.
    /// </summary>
    [Theory]
    [InlineData(SortType.ATK, 1, "12.5", 0, null)]
    [InlineData(SortType.LVL, 40, "", 0.8f, 1f)]
    [InlineData(SortType.LVL, 5, "", 0.8f, 0f)]
    public void TheBarShowsWhatTheListIsSortedBy(SortType order, int level, string text, float alpha, float? fill)
    {
        var (menu, world) = (InMenu(record => record.Level = level), InWorld(record => record.Level = level));
        foreach (var crew in (CharacterEntity[])[menu, world])
        {
            crew.sortType = order;
            crew.UpdateUI();
            Assert.Equal(
                (text, $"{level}", alpha),
                (TextOf(crew.barText), TextOf(crew.crewLevelText), CrewPieces.ColorOf(crew.bar).A)
            );
        }
        // A menu bar fills through its image's fill amount and a world bar through its width
        // scale, so the same value is read from two places.
        if (fill is not null)
            Assert.Equal(
                (fill, fill),
                (menu.bar.RequireComponent<Image>().FillAmount, world.bar.Transform.LocalScale.X)
            );
    }

    /// <summary>
    /// The text is the hit points over 100, so 5 reads 0.05 and 834 reads 8.3, with two decimals
    /// kept for the small value. The fill is the share of a full 1000: 834 gives 0.834.
    /// </summary>
    [Theory]
    [InlineData(5, "0.05")]
    [InlineData(834, "8.3")]
    public void InBattleTheBarShowsHitPoints(double hp, string text)
    {
        var crew = InMenu();
        (crew.InBattle, crew.Hp) = (true, hp);
        crew.UpdateUI();

        Assert.Equal((text, (float)(hp / 1000)), (TextOf(crew.barText), crew.bar.RequireComponent<Image>().FillAmount));
    }

    /// <summary>
    /// Tier 0 hides the badge, which counts as a null key and has no size to check.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(2, "MergeSilverBadge")]
    [InlineData(9, "MergeGoldBadge")]
    public void TheTierHasItsBadge(int tier, string? key)
    {
        var badge = InWorld(record => record.BoostLevel = tier).crewTierFrame;

        Assert.Equal(key, badge.IsActiveSelf ? KeyOf(badge) : null);
        if (key is not null)
            Assert.Equal((new Vector2(10, 6), Vector3.One), (badge.Transform.Size, badge.Transform.LocalScale));
    }

    /// <summary>
    /// Near 0.98 s the bar has almost reached yellow, which has no blue in it, so the blue channel
    /// tells how far the pulse has come.
    /// </summary>
    [Fact]
    public void ALevelToBeHadPulsesButNotInABattle()
    {
        var crew = InWorld(record => record.Xp = 100_000);
        Step(0.98f);
        Assert.InRange(CrewPieces.ColorOf(crew.bar).B, 0, 0.1f);
        // The bar takes the whole colour: the bar colour's alpha on the way out, the yellow's on the way back.
        Assert.Equal(crew.barColor.A, CrewPieces.ColorOf(crew.bar).A);
        Step(0.5f);
        Assert.Equal(1, CrewPieces.ColorOf(crew.bar).A);

        BattleManager.Instance.currentBattle = new();
        // Assigning the character to itself is not idle: the setter runs again and takes the new
        // battle into account, which hides the icon and turns the level white.
        crew.Character = crew.Character;
        Assert.Equal((false, Color.White), (crew.levelUpIcon!.IsActiveSelf, CrewPieces.ColorOf(crew.crewLevelText)));
    }

    /// <summary>A rim keeps what it traced for each part, and follows a part that shows another sprite.</summary>
    [Fact]
    public void TheRimFollowsWhatThePartsShow()
    {
        new SceneObject().AddComponent(new Camera { OrthographicSize = 30 });
        var crew = InWorld();
        crew.SetCharacterPartBorderColor(CharacterPartBorderColor.Red);
        crew.ApplyGroupColor();
        var rim = crew.SceneObject.GetComponentInChildren<FigureRim>()!;
        // The first picture makes the rim trace every part, so there is something stale to be kept
        // when the head's sprite changes.
        Picture.Take();

        var head = crew.Head.SceneObject.RequireComponent<SpriteRenderer>();
        head.Sprite = crew.Body.SceneObject.RequireComponent<SpriteRenderer>().Sprite;
        var kept = Picture.Take().GetPixels();
        // The old rim is switched off and a new one, which has traced nothing yet, is put on the
        // same layer and order. Its picture is the measure for the one the old rim drew.
        rim.Enabled = false;
        rim.SceneObject.AddComponent(
            new FigureRim(crew.parts) { SortingLayerName = DrawLayers.CharacterParts, SortingOrder = -1 }
        );
        Assert.Equal(Picture.Take().GetPixels(), kept);
    }

    /// <summary>
    /// The record sets off the level pulse and adds a pet and an accessory, and a running
    /// notification timer joins them, so that the moving pieces are all at work while allocations
    /// are counted.
    /// </summary>
    [Fact]
    public void AnIdleFigureWithAllThatMovesAllocatesNothing()
    {
        new SceneObject().AddComponent(new Camera { OrthographicSize = 50 });
        var crew = InWorld(record =>
            (record.Xp, record.EquippedItems) = (
                100_000,
                [Gear(ItemSubType.EquipmentPet, "mouse"), Gear(ItemSubType.EquipmentAccessory, "axe")]
            )
        );
        crew.InitializeAnimation();
        crew.CreateNotification().StartTimer(Now.AddHours(5), null);
        // A canvas that discards what is drawn leaves the cost of the drawing calls without that
        // of any pixels.
        using var canvas = new SkiaSharp.SKNoDrawCanvas(Screen.Width, Screen.Height);

        // The first run warms up: caches fill and methods are compiled, which may allocate. Only
        // the second, of another 180 frames, is counted, and only on this thread.
        RunFrames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunFrames()
        {
            for (var frame = 0; frame < 180; frame++)
            {
                Runtime.Step();
                Picture.Draw(canvas, isSoftware: false);
            }
        }
    }

    [Fact]
    public void SharedBarPiecesStayOverTheHeadWhenTheWholeShipMoves()
    {
        var ship = new SceneObject();
        var crew = InWorld();
        crew.Transform.SetParent(ship.Transform);
        // Measured before the bar changes parents, as the distance it has to keep.
        var offset = crew.bar.Transform.Position - crew.Transform.Position;
        crew.MoveToWorldContainer(Templates.Of<BatchingContainer>().Create(ship.Transform));

        (ship.Transform.Position, crew.Position) = (new(100, 50, 0), new(20, 0));
        // The bar now hangs under the container and no longer follows the figure by itself. This
        // call brings it back over the head after ship and figure have both moved.
        crew.UpdateWorldObjectsPosition();
        Assert.Equal(offset, crew.bar.Transform.Position - crew.Transform.Position);

        // The bar is outside the figure's own hierarchy, so destroying the figure has to remove it
        // separately.
        crew.DestroyObject();
        Step(0.1f);
        Assert.False(crew.bar.Exists());
    }
}
