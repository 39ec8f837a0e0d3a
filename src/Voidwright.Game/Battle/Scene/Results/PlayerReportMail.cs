/*
 * Builds a mailto link to the support address, with both names and the device's details in the
 * body, and hands it to the system to open.
 */
namespace Voidwright.Game;

/// <summary>The mail with which a player reports another's name to support.</summary>
public static class PlayerReportMail
{
    public static void Open(string? reportedName, string? reporterName)
    {
        string[] paragraphs =
        [
            "Please Enter your message here and attach relevant screenshots if possible",
            "",
            "________",
            "Please Do Not Modify This",
            $"Reported Player Username: {reportedName}",
            $"Reporting Player Username: {reporterName}",
            $"Model: {Device.Model}",
            $"OS: {Device.OperatingSystem}",
            "________",
        ];
        // The escaping turns the address's @ into %40, which is put back to keep the address
        // readable in the link.
        var address = SharedManager.EmailEscapeURL(SettingsManager.Instance.settings.SupportEmail).Replace("%40", "@");
        var subject = SharedManager.EmailEscapeURL("Reporting Inappropriate Username");
        UrlOpener.Open(
            $"mailto:{address}?subject={subject}&body={SharedManager.EmailEscapeURL(string.Join("\n\n", paragraphs))}"
        );
    }
}
