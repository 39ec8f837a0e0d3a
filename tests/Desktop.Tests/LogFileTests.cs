namespace Voidwright.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("voidwright-log-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ALoggedAddressReplyOrFaultKeepsItsCredentialsOutOfTheFile()
    {
        using (new LogFile(folder.FullName))
        {
            Log.Warning("(UserManager:UserLogin) Url: /UserService/UserLogin?deviceKey=dk-7781&accessToken=tk-5512");
            Log.Error("(ShipManager:GetShip) Data: <UserLogin accessToken=\"tk-5512\" password=\"pw-9034\" />");
            Log.Exception(new InvalidOperationException("""{"token":"tk-5512","openKey":"ok-3307"}"""));
        }

        var written = File.ReadAllText(Path.Combine(folder.FullName, LogFile.FileName));
        Assert.Contains("/UserService/UserLogin?deviceKey=&accessToken=", written);
        Assert.All(
            (string[])["dk-7781", "tk-5512", "pw-9034", "ok-3307"],
            secret => Assert.DoesNotContain(secret, written)
        );
    }
}
