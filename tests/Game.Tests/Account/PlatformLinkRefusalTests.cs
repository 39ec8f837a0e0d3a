namespace Voidwright.Game.Tests;

/// <summary>The local server can check no outside platform, and the links hear its refusal as a refusal.</summary>
public class PlatformLinkRefusalTests : LocalServerTest
{
    public PlatformLinkRefusalTests() => SignInNew();

    [Fact]
    public void AGameCenterLinkHearsTheRefusal()
    {
        var (reload, text, success) = Await<(bool, string, bool)>(done =>
            UserManager.Instance.GameCenterAuthorize(
                "G:1",
                "Vela",
                new(new SceneObject(), (reload, text, success, _) => done((reload, text, success)))
            )
        );

        Assert.Equal((false, false), (reload, success));
        Assert.Contains("cannot reach that platform", text, StringComparison.Ordinal);
    }
}
