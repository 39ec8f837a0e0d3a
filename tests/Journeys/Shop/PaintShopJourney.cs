/*
 * Plays the paint shop as a captain would, by clicks and drags on the running client, and checks
 * the outcome on the ship, in the scene and in the painting panel. A test begins a seeded captain,
 * arrives home and opens the shop; OpenAsVeteran does this for the tests that may save. The
 * restart test calls Play twice: the first records the look it saved in locals, and the second
 * arrives home without beginning a captain, so what it finds must come from that save. The private
 * asserts read whatever panel and stickers are on screen, so they must run while the shop is open.
 */
using Voidwright.Content;

namespace Voidwright.Journeys;

public class PaintShopJourney : Journey
{
    private const string Duck = "Rubber Duck Sticker";

    /// <summary>
    /// Looked up at each use, so after a restart it gives the new session's ship and not one kept
    /// from the first.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    /// <summary>
    /// Searches the scene at each use, so a sticker added, deleted or restored shows in the next
    /// read.
    /// </summary>
    private static List<StickerEntity> Stickers => Scenes.FindAll<StickerEntity>();

    [Fact]
    public void PaintASkinAndAStickerOutliveARestartAndCancelBringsThemBack()
    {
        // Declared outside both plays, because the second compares the restarted ship with what
        // the first measured.
        var (x, y, scale, hue, opacity) = (0f, 0f, 0f, 0f, 0f);
        Play(player =>
        {
            OpenAsVeteran(player);
            player.DragBy("HueSettings", 0, 75);
            player.Click("NextSkinButton");
            player.Click("NextSkinButton");
            player.DragBy("SkinOpacitySettings", 0, -95);
            (hue, opacity) = ((float)PaintMix.Of(Ship).Hue, (float)PaintMix.Of(Ship).SkinOpacity);
            // Proves that the drags took hold; a mix still near its defaults would make the
            // comparison after the restart mean little.
            Assert.True(hue > 0.2f && opacity < 0.7f, $"hue {hue}, opacity {opacity}");
            AssertGaugesShowOnlyTheirLitBars();
            AssertTrayShowsStickersAtTheirOwnSize();
            player.Click(Duck.In("ShipColorPickerPanel"));
            player.Wait(0.2f);
            // Dragging the handle to the right enlarges the sticker, so the drag area is measured
            // at a scale other than 1.
            player.DragBy("Handle", 50, 0);
            AssertDragAreaIsHalfTheSticker();
            // Grabs the sticker at its own origin, projected to the screen, so the press lands on
            // it wherever the zoom puts it.
            player.DragBy(ScreenSpace.ToScreen(Stickers[0].Transform, Vector3.Zero), -120, 20);
            (x, y, scale) = PlaceOf(Stickers[0]);
            Assert.True(x < -100 && y > 10 && scale > 2, $"{x}, {y} at {scale}");
            player.Picture("painted");
            player.Click("Save");
            player.WaitForGone("ShipColorPickerPanel");
            player.Wait(1);
            player.Picture("saved");
        });
        Play(player =>
        {
            player.ArriveHome();
            AssertSavedLook();
            player.OpenShop("Paint Shop");
            // Changes the hue, the skin and the stickers without saving, so that Cancel has a part
            // of each to bring back.
            player.DragBy("HueSettings", 0, 60);
            player.Click("PreviousSkinButton");
            player.Click("DeleteIcon");
            player.Click("Yes");
            player.WaitFor("Stickers Used: 0/*");
            player.Click("Hull");
            player.Wait(0.6f);
            player.Picture("hull-hidden");
            player.Click("Cancel");
            player.WaitForGone("ShipColorPickerPanel");
            AssertSavedLook();
            player.Click("Shop");

            void AssertSavedLook()
            {
                // The zeros stand for the two channels that no drag touched. Hue and opacity
                // passed through float, and the cast back to decimal keeps about seven significant
                // digits, so this exact comparison relies on the saved values being no finer.
                Assert.Equal(new((decimal)hue, 0, 0, (decimal)opacity), PaintMix.Of(Ship));
                Assert.Equal("Dragon Scales", Ship.SkinItemDesign?.ItemDesignName);
                // The design on the ship's data is not enough: the hull drawn at home must carry
                // the very same sprite.
                Assert.Same(
                    Ship.SkinItemDesign!.LogoSprite!.NativeSprite,
                    MainSceneController
                        .Instance!.playerShipEntity!.exteriorSkin.RequireComponent<SpriteRenderer>()
                        .Sprite
                );
                // Assert.Single also fails if the deleted sticker stays away or comes back twice.
                Assert.Equal((x, y, scale), PlaceOf(Assert.Single(Stickers)));
            }
        });
    }

    [Fact]
    public void AfterAFailedSaveThePlayerCanSaveAgainOrCancel() =>
        Play(player =>
        {
            OpenAsVeteran(player);
            // The sticker is left where the click puts it, at 0, 0 and scale 1, which is the place
            // expected at the end.
            player.Click(Duck.In("ShipColorPickerPanel"));
            SaveRefused();
            player.Click("Save");
            player.WaitForGone("ShipColorPickerPanel");
            player.Wait(1);

            player.OpenShop("Paint Shop");
            // This move is never saved. After the refusal, Cancel must return to the earlier
            // successful save, not to the dragged place.
            player.DragBy(ScreenSpace.ToScreen(Stickers[0].Transform, Vector3.Zero), 100, 0);
            SaveRefused();
            player.Click("Cancel");
            player.WaitForGone("ShipColorPickerPanel");
            Assert.Equal(("503@0-0-1", (0f, 0f, 1f)), (Ship.StickerString, PlaceOf(Assert.Single(Stickers))));

            // The refusal is set before the click and lifted after the message is dismissed, so
            // the next save can go through. The panel has to stay open, since both callers go on
            // to use its keys.
            void SaveRefused()
            {
                player.Server.Refuse("UpdateShipStickers", "The glue is wet.");
                player.Click("Save");
                player.WaitFor("The glue is wet.");
                player.Click("Ok");
                player.Server.Mend();
            }
        });

    [Fact]
    public void WithoutResearchNothingCanBeSaved() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenShop("Paint Shop");
            Assert.Equal(2, player.Count("* Research is required"));
            player.Picture("locked");
            player.Click("Hull");
            // Gives the view time to settle, so that a Save key coming into use late would still
            // be caught.
            player.Wait(1.5f);
            Assert.False(player.CanClick("Save"));
        });

    [Fact]
    public void AGalaxySkinLightsItsFlaresOnTheHomeShipsHull() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => captain.Ship.SkinItemDesignId = Catalog.Starter.All<ItemRow>().Single(IsGalaxySkin).Id
            );
            player.ArriveHome();
            player.OpenShop("Paint Shop");
            var flares = player.WaitFor<GSShipSkinGalaxy>();
            player.Wait(1.5f);
            player.Picture("galaxy-skin");
            // Sums over all the emitters, so one with live particles is enough; the wait before it
            // gives them time to appear.
            Assert.True(flares.GetComponentsInChildren<ParticleEmitter>().Sum(emitter => emitter.ParticleCount) > 0);
        });

    /// <summary>
    /// Recognises the skin by the start of its sprite key, the constant that ShipEntity holds. The
    /// caller uses Single, so a starter catalogue with no such item, or with two, makes the test
    /// throw.
    /// </summary>
    private static bool IsGalaxySkin(ItemRow row) =>
        row.LogoSpriteId.Key.StartsWith(ShipEntity.HARDCODED_GALAXY_SKIN_KEY, StringComparison.Ordinal);

    private static void OpenAsVeteran(Player player)
    {
        player.BeginWithoutTips(SeededCaptains.Veteran());
        player.ArriveHome();
        player.OpenShop("Paint Shop");
    }

    /// <summary>
    /// Takes the horizontal scale for the whole, and returns a tuple so that place and size are
    /// compared in one assert, exactly.
    /// </summary>
    private static (float, float, float) PlaceOf(StickerEntity sticker) =>
        (sticker.Transform.AnchoredPosition.X, sticker.Transform.AnchoredPosition.Y, sticker.Transform.LocalScale.X);

    /// <summary>The sticker is taken by half its width and height, at the slider's scale, whatever the zoom.</summary>
    private static void AssertDragAreaIsHalfTheSticker()
    {
        var panel = Scenes.Find<StickerControlPanel>()!;
        // Needs a sticker already placed, as an empty list would throw here.
        var picture = Stickers[0].GetComponent<SpriteRenderer>()!.Sprite!.Size;
        Assert.Equal(
            picture * (panel.scaleSlider.Value * StickerControlPanel.DraggableRatio),
            panel.dragIcon.GetComponent<BoxCollider>()!.Size.XY
        );
    }

    /// <summary>The tray shows each sticker at the size that its picture is drawn.</summary>
    private static void AssertTrayShowsStickersAtTheirOwnSize()
    {
        foreach (var cell in Scenes.FindAll<StickerDesignSelection>())
        {
            var design = cell.VwItem.ItemDesign!.ImageSprite!;
            var picture = cell.Transform.Find("Figure")!;
            Assert.Equal(new Vector2(design.Width, design.Height), picture.Size);
        }
    }

    /// <summary>Each gauge shows as many bars as its channel lights, in the sprite table's well.</summary>
    private static void AssertGaugesShowOnlyTheirLitBars()
    {
        var well = SpriteManager.GetSpriteByKey("color_statusBarBG")!.NativeSprite;
        foreach (var channel in new[] { ColorSettingType.Hue, ColorSettingType.SkinOpacity })
        {
            // The scene name is built from the enum member, so Hue finds "HueSettings"; renaming
            // either side breaks the lookup.
            var frame = Scenes.FindByName($"{channel}Settings")!.Transform.Find("BarFrame")!;
            Assert.Equal(
                (PaintMix.Of(Ship).LitBars(channel), well),
                (
                    frame.Children.Count(bar => bar.SceneObject.IsActiveSelf),
                    frame.SceneObject.RequireComponent<Image>().Sprite
                )
            );
        }
        // The pressed look of both keys is checked too. Hidden buttons are passed over, and Last
        // chooses among active ones that share a caption.
        var green = SpriteManager.GetSpriteByKey("buttonGreenDisabled")!.NativeSprite;
        Assert.All(
            new[] { "Cancel", "Save" },
            caption =>
                Assert.Equal(
                    green,
                    Scenes
                        .FindAll<Button>()
                        .Last(key =>
                            key.SceneObject.IsActiveInHierarchy
                            && key.GetComponentInChildren<TextLabel>()?.Text == caption
                        )
                        .Sprites.Pressed
                )
        );
    }
}
