namespace Voidwright.Game.Tests;

/// <summary>The server's own pictures on the loading screen, in place of the built-in ones.</summary>
public sealed class LoadingPictureTests : GameTest
{
    [Fact]
    public void APictureThatCannotBeSetIsLoggedAndKeepsItsBuiltInOne()
    {
        var image = new SceneObject("Picture").AddComponent<Image>();
        var builtIn = image.Sprite = Resources.Sprite("Title/Motto");
        var file = new VWFile { Id = 5, AwsFilename = "5.png" };
        SafeFile.WriteBytes(AssetFileManager.PathOf(file.AwsFilename)!, [1, 2, 3]);
        // A clock offset that no date can carry makes the file's age impossible to tell.
        UserManager.Instance.user.serverTimeDiff = TimeSpan.MaxValue;

        DownloadSceneController.ShowServerPicture(image, new() { ImageVwFile = file }, ignoreModifiedDate: false);

        Assert.Same(builtIn, image.Sprite);
        Assert.Single(TakeErrors());
    }
}
