namespace Voidwright.Content;

using static Palette;

/// <summary>The keys, marks and handles of the window in which the player writes AI commands.</summary>
internal sealed class AIEditorArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        // A pale key, so that the colour of its kind reads true when the client tints it.
        sheet.BuiltIn("Kit/AIKey", Frames.Button(Steel, 3));
        sheet.BuiltIn("Kit/AIKeyHover", Frames.Button(Steel, 4));
        sheet.BuiltIn("Kit/AIKeyPressed", Frames.Button(Steel, 2, pressed: true));
        // Drawn in the teal of the rims around them, so that the grade of their key turns them with the rim:
        // green when the key may be used, dark red when it may not.
        sheet.Sprite("AISettingButtonTick", Icons.Check.Recoloured(Green, Teal));
        sheet.Sprite("AISettingButtonCross", Icons.Close.Recoloured(Steel, Teal));
        sheet.BuiltIn("Icons/Grip", Grip());
        sheet.BuiltIn("Icons/Chevron", Chevron());
    }

    /// <summary>Two columns of studs, the handle by which a row is dragged.</summary>
    private static PixelCanvas Grip()
    {
        var grip = new PixelCanvas(16, 16);
        for (var row = 0; row < 4; row++)
        {
            grip.Rect(5, 2 + row * 3, 2, 2, Steel[3]).Dot(5, 3 + row * 3, Steel[1]);
            grip.Rect(9, 2 + row * 3, 2, 2, Steel[3]).Dot(9, 3 + row * 3, Steel[1]);
        }
        return grip;
    }

    /// <summary>A pale arrowhead pointing right, which the client colours as it runs along a tab line.</summary>
    private static PixelCanvas Chevron() =>
        new PixelCanvas(7, 9)
            .Line(0, 0, 4, 4, Steel[4])
            .Line(4, 4, 0, 8, Steel[4])
            .Line(1, 0, 5, 4, Steel[3])
            .Line(5, 4, 1, 8, Steel[3]);
}
