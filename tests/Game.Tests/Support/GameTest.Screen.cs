namespace Voidwright.Game.Tests;

public abstract partial class GameTest
{
    /// <summary>The texts of all active labels.</summary>
    protected static List<string> ShownTexts => Scenes.FindAll<TextLabel>().ConvertAll(label => label.Text);

    /// <summary>Saves the screen as "artifacts/screens/views/name.png", for a person to look at.</summary>
    protected static void SavePicture(string name)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Voidwright.slnx")))
            root = root.Parent!;
        Picture.Save(Path.Combine(root.CreateSubdirectory("artifacts/screens/views").FullName, $"{name}.png"));
    }

    /// <summary>Clicks, with the mouse, the last label that shows this text, or else the last object of this name.</summary>
    protected void Click(string textOrName)
    {
        var target =
            Scenes.FindAll<TextLabel>().FindLast(label => label.Text == textOrName)?.SceneObject
            ?? Scenes.ActiveObjects().LastOrDefault(found => found.Name == textOrName);
        Assert.True(target is not null, $"No \"{textOrName}\" among: {string.Join(" | ", ShownTexts)}");
        InputFeed.MoveMouse(ScreenSpace.RectOf(target.Transform).Center);
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        StepUntil(() => InputFeed.IsDrained);
        Step();
    }

    protected void Press(KeyCode key)
    {
        InputFeed.KeyDown(key);
        InputFeed.KeyUp(key);
        StepUntil(() => InputFeed.IsDrained);
        Step();
    }
}
