namespace Voidwright.Content;

using static Palette;

/// <summary>The login windows' pictures: the eye that shows or hides a password, and the tutor's portrait.</summary>
internal sealed class AccountArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("VisibilityIcon", Icons.Eye);
        sheet.Sprite("VisibilityOffIcon", Crossed(Icons.Eye));
        // The portrait that a captain without a design of their own shows: the tutor who greets every new one.
        sheet.Sprite("New-AI-Assistant", CrewArt.Cast["okoro"].DrawPortrait(Teal));
    }

    /// <summary>The icon dimmed, with a red stroke across it from the top left.</summary>
    private static PixelCanvas Crossed(PixelCanvas icon) =>
        icon.Faded(0.55)
            .Line(2, icon.Height - 3, icon.Width - 3, 2, Red[2], 2)
            .Line(3, icon.Height - 2, icon.Width - 2, 3, Red[0]);
}
