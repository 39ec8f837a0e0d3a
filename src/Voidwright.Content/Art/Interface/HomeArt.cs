namespace Voidwright.Content;

using static Palette;

/// <summary>The frames, icons and veils of the home scene's HUD.</summary>
internal sealed class HomeArt : IArtSource
{
    private const int Emblem = 30;
    private const int GlintPacks = 8;

    // The size of the keys down the right edge of the home HUD, which wear their frame at the frame's own size: tall
    // enough for a fleet's badge at its own size above the caption. The galaxy HUD's keys stretch it to their size.
    private const int HudKeyWidth = 36;
    private const int HudKeyHeight = 40;

    // The size of the big keys in the bottom corners of the home HUD (shop, galaxy, mission).
    private const int CornerKeyWidth = 54;
    private const int CornerKeyHeight = 48;

    // The inventory bar's tabs wear their pictures at the pictures' own size, the end tabs' and the middle one's alike.
    private const int TabWidth = 54;
    private const int TabHeight = 32;

    public void Draw(Sheet sheet)
    {
        DrawFrames(sheet);
        DrawIcons(sheet);
        sheet.Sprite("Galaxy_map_button", Galaxy());
        sheet.Sprite("newMenuMissionButtonIcon", OnDisc(Icons.Battle));
        sheet.Sprite("ReturnToShipIcon", OnDisc(Icons.Ship));
        sheet.BuiltIn("Home/Shop", Stall());
        sheet.BuiltIn("Home/Pointer", new PixelCanvas(7, 13).Polygon(Steel[1], (7, 0), (7, 13), (0, 6.5)).Bevel());
        sheet.BuiltIn("Home/WarpGlow", PixelCanvas.Generate(160, 90, WarpGlow));
        sheet.Texture("zoomInMaskLayer", PixelCanvas.Generate(320, 180, Vignette));
        for (var pack = 1; pack <= GlintPacks; pack++)
            sheet.Sprite($"inAppPurchaseGlint_{pack}", Hoard(pack));
    }

    private static void DrawFrames(Sheet sheet)
    {
        // The corner keys wear their frame at the frame's own size.
        sheet.Sprite("newMenuLeftSideButton", Frames.Button(Amber, 2, width: CornerKeyWidth, height: CornerKeyHeight));
        sheet.Sprite("buttonMessage", Frames.Button(Steel, 0, width: HudKeyWidth, height: HudKeyHeight));
        // The friend list's add-friend key, shown whole at about its cell's size, and the frame of a request's cell.
        sheet.Sprite("AddFriendButton", Frames.Button(Green, 1, width: 128, height: 34));
        // The social network's sign-in cell and its mark.
        sheet.Sprite("OptionFcebookBox", Frames.Button(Teal, 1, width: 128, height: 34));
        sheet.Sprite("LoginFacebookIcon", Icons.Share.Recoloured(Steel, Teal));
        sheet.Sprite("ButtonMessageHighlight", Frames.Button(Violet, width: HudKeyWidth, height: HudKeyHeight));
        // The resource bar's frame is sliced with borders of 8 pixels on every side, so it is drawn large enough for them.
        sheet.Sprite("leftSideUiFrame", Frames.Glass(24));
        sheet.Sprite("notificationBadge", Frames.Badge(Red));
        foreach (var (pressed, suffix) in new[] { (false, "Active"), (true, "") })
        {
            sheet.Sprite($"newMenuCharacterButton{suffix}", EndTab(pressed, isLeft: true));
            sheet.Sprite($"newMenuRoomButton{suffix}", EndTab(pressed, isLeft: false));
            sheet.Sprite(
                $"MainMenuMiddleInventoryButton{(pressed ? "Standard" : suffix)}",
                Frames.Button(Steel, 0, pressed, width: TabWidth, height: TabHeight)
            );
        }
    }

    private static void DrawIcons(Sheet sheet)
    {
        sheet.Sprite("iconMessage", Icons.Chat);
        sheet.Sprite("RewardBoxSmall", Icons.Gift);
        sheet.Sprite("GaugeRushIcon", Icons.Rush.Recoloured(Amber, Teal));
        sheet.Sprite("iconCrew", Icons.Crew);
        sheet.Sprite("itemIcon", Icons.Crate);
        sheet.Sprite("iconTrophy", Icons.Trophy);
        sheet.Sprite("iconXP", Icons.Power);
        sheet.Sprite("iconHP", Icons.Heart);
        sheet.Sprite("iconShield", Icons.Shield);
        sheet.Sprite("iconDodge", Icons.Rush.Recoloured(Amber, Green));
        sheet.Sprite("Icon_RedCross", Icons.Close.Recoloured(Steel, Red));
        sheet.Sprite("immi_lock", Icons.Lock);

        // The boost key's face while a boost runs: warm, where the key at rest is green.
        sheet.Sprite("BoostingButton", Frames.Button(Amber, 2));

        // The dots under a paged window: the page on show is a lit teal bead, the others hollow steel rings.
        sheet.Sprite(
            "CircleFull_8x8",
            new PixelCanvas(8, 8).Disc(3, 3, 3, Teal[1]).Disc(3, 3, 2, Teal[2]).Rect(2, 4, 2, 1, Teal[3])
        );
        sheet.Sprite("CircleEmpty_8x8", new PixelCanvas(8, 8).Ring(0, 0, 7, 7, Steel[1]));
        sheet.BuiltIn("ChinaResources/UI/buildIcon", Icons.Repair);
    }

    /// <summary>A key whose outer side slopes, so that the row of tabs reads as one handle.</summary>
    private static PixelCanvas EndTab(bool pressed, bool isLeft)
    {
        const int width = TabWidth,
            height = TabHeight,
            slope = 12;
        var top = pressed ? 2 : 1;
        var face = new PixelCanvas(width, height).Polygon(
            Steel[0],
            (slope, top),
            (width - 1, top),
            (width - 1, height - 1),
            (1, height - 1)
        );
        return (isLeft ? face : face.FlippedX()).Bevel(pressed ? 1 : 2).Outline(Black);
    }

    private static PixelCanvas Disc() =>
        new PixelCanvas(Emblem, Emblem)
            .Ellipse(1, 1, Emblem - 2, Emblem - 2, Void[1])
            .Ring(1, 1, Emblem - 2, Emblem - 2, Amber[0]);

    private static PixelCanvas OnDisc(PixelCanvas icon) => Disc().StampCentred(icon);

    /// <summary>A tilted spiral of two arms.</summary>
    private static PixelCanvas Galaxy() =>
        Disc()
            .StampInside(
                PixelCanvas.Generate(
                    Emblem,
                    Emblem,
                    (x, y) =>
                    {
                        var (dx, dy) = (x + 0.5 - Emblem / 2.0, y + 0.5 - Emblem / 2.0);
                        var (u, v) = (dx * 0.87 - dy * 0.5, (dx * 0.5 + dy * 0.87) * 1.35);
                        var radius = Math.Sqrt(u * u + v * v);
                        var arm = Math.Cos(2 * Math.Atan2(v, u) - radius * 0.72);
                        return radius switch
                        {
                            < 2.2 => White,
                            < 3.6 => Amber[3],
                            > 12.6 => Ink.Clear,
                            _ when arm > 0.72 => radius < 8 ? Teal[3] : Violet[3],
                            _ when arm > 0.1 => radius < 6.5 ? Teal[2] : Violet[2],
                            _ => radius < 9 ? Violet[0] : Ink.Clear,
                        };
                    }
                )
            )
            .Dot(8, 7, White)
            .Dot(22, 23, Teal[3]);

    /// <summary>A market stall under a striped awning.</summary>
    private static PixelCanvas Stall()
    {
        var stall = new PixelCanvas(Emblem, Emblem)
            .Rect(4, 9, 22, 12, Void[1])
            .Rect(4, 9, 2, 12, Steel[2])
            .Rect(24, 9, 2, 12, Steel[1])
            .Plate(8, 15, 6, 6, Teal, 2)
            .Polygon(Violet[2], (16, 21), (19, 13), (22, 21))
            .Line(18, 16, 17, 20, Violet[3])
            .Plate(2, 21, 26, 7, Steel)
            .Rect(2, 21, 26, 1, Steel[4])
            .Rect(6, 24, 18, 1, Teal[2]);
        for (var stripe = 0; stripe < 7; stripe++)
        {
            var (x, light, dark) =
                stripe % 2 == 0 ? (1 + 4 * stripe, Red[2], Red[1]) : (1 + 4 * stripe, Steel[4], Steel[3]);
            stall
                .Polygon(light, (4.5 + 3 * stripe, 2), (7.5 + 3 * stripe, 2), (x + 4, 8), (x, 8))
                .Rect(x, 8, 4, 2, dark)
                .Rect(x + 1, 10, 2, 1, dark);
        }
        return stall.Outline(Amber[0]);
    }

    /// <summary>A heap with as many pieces of Glint as the pack's rank.</summary>
    private static PixelCanvas Hoard(int pieces)
    {
        (int X, int Y)[] places = [(16, 22), (6, 22), (26, 22), (11, 14), (21, 14), (16, 6), (1, 15), (31, 15)];
        var heap = new PixelCanvas(48, 40);
        foreach (var (x, y) in places.Take(pieces).OrderBy(place => place.Y))
            heap.Stamp(Icons.Glint, x, y);
        return heap;
    }

    private static Ink WarpGlow(int x, int y) =>
        Teal[2].Fade(0.3 * Math.Pow(1 - Math.Abs(y - 44.5) / 45, 3) * (0.4 + 0.6 * x / 160));

    private static Ink Vignette(int x, int y) =>
        Void[0].Fade(Math.Min(0.9, 0.45 + 0.3 * (Math.Pow((x - 160) / 160.0, 2) + Math.Pow((y - 90) / 90.0, 2))));
}
