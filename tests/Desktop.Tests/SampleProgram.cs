using SDL;
using static SDL.SDL3;

namespace Voidwright.Desktop.Tests;

/// <summary>
/// A button and a text field in the game's own window, and a web page when it is given an address. It prints what
/// happens to them.
/// </summary>
internal static class SampleProgram
{
    public const string Title = "Sample";

    private static void Main(string[] arguments)
    {
        Log.Written += entry => Console.WriteLine(entry.Message);
        using var display = Display.Connect();
        using var window = new GameWindow(Title);
        Runtime.Start();
        Screen.Resized += () => Console.WriteLine($"size {Screen.Width}x{Screen.Height}");
        var canvas = BuildScene();
        if (arguments is [var address])
            AddPage(canvas, address);
        FrameLoop.Run(window);
        Console.WriteLine("closed");
    }

    private static Canvas BuildScene()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();

        var lamp = AddPanel(canvas, new(100, -100), Color.Red);
        var button = lamp.SceneObject.AddComponent(new Button { Colors = ControlColors.Untinted });
        button.Clicked += () =>
        {
            // Green by way of a material effect, so that the shader is tried on this kind of canvas too.
            lamp.Material = new Material().With(MaterialEffect.Hue, 1 / 3f);
        };

        var box = AddPanel(canvas, new(100, -300), Color.Blue);
        var label = new SceneObject("Label", box.Transform).AddComponent(new TextLabel { FontSize = 40 });
        label.Transform.Stretch();
        var field = box.SceneObject.AddComponent(new TextField { Label = label, Colors = ControlColors.Untinted });
        field.Submitted += text => Console.WriteLine($"submitted {text}");
        box.SceneObject.AddComponent<FingerTap>();
        return canvas;
    }

    /// <summary>Shows a page in 400 by 300 pixels to the right of the panels, once it has loaded.</summary>
    private static void AddPage(Canvas canvas, string address)
    {
        var area = new SceneObject("Page", canvas.Transform).Transform;
        var topLeft = new Vector2(0, 1);
        area.SetRectangle(topLeft, topLeft, topLeft, new(600, -100), new(400, 300));
        var page = new SceneObject("WebView", area).AddComponent<WebView>();
        page.ReferenceRectangle = area;
        page.PageFinished += url =>
        {
            Console.WriteLine($"loaded {Path.GetFileName(url)}");
            page.Show(fade: false, edgeTransition: false, 0);
        };
        page.Broke += Console.WriteLine;
        page.Load(address);
    }

    /// <summary>On the T key, taps the middle of the text field with a finger, through the system's event queue.</summary>
    private sealed unsafe class FingerTap : Component
    {
        protected override void OnFrame()
        {
            if (!Input.WasKeyPressed(KeyCode.T))
                return;
            // The field's middle, in shares of the window from its top left.
            var (x, y) = (300f / Screen.Width, 350f / Screen.Height);
            foreach (
                var type in (SDL_EventType[])[SDL_EventType.SDL_EVENT_FINGER_DOWN, SDL_EventType.SDL_EVENT_FINGER_UP]
            )
            {
                SDL_Event finger = default;
                finger.tfinger.type = type;
                finger.tfinger.fingerID = (SDL_FingerID)7;
                (finger.tfinger.x, finger.tfinger.y) = (x, y);
                SDL_PushEvent(&finger);
            }
        }
    }

    /// <summary>Adds a panel of 400 by 100 pixels, placed from the window's top left.</summary>
    private static Image AddPanel(Canvas canvas, Vector2 position, Color color)
    {
        var panel = new SceneObject("Panel", canvas.Transform).AddComponent(
            new Image { Sprite = new(Texture.Paint(1, 1, (_, _) => color)) }
        );
        var topLeft = new Vector2(0, 1);
        panel.Transform.SetRectangle(topLeft, topLeft, topLeft, position, new(400, 100));
        return panel;
    }
}
