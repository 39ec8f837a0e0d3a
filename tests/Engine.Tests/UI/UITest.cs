namespace Voidwright.Engine.Tests;

/// <summary>Gives a test an overlay canvas of one pixel to a unit, and a hand on the mouse and the keyboard.</summary>
public abstract class UITest : EngineTest
{
    protected UITest() => Canvas = new SceneObject("Canvas").AddComponent<Canvas>();

    protected Canvas Canvas { get; }
    protected Transform Root => Canvas.Transform;

    protected static Vector2 Middle(Component component) => ScreenSpace.RectOf(component.Transform).Center;

    protected static void Drain()
    {
        do Step();
        while (!InputFeed.IsDrained);
    }

    protected static void MoveTo(Vector2 point)
    {
        InputFeed.MoveMouse(point);
        Drain();
    }

    protected static void PressAt(Vector2 point)
    {
        MoveTo(point);
        InputFeed.MouseDown();
        Drain();
    }

    protected static void Release()
    {
        InputFeed.MouseUp();
        Drain();
    }

    protected static void ClickAt(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    protected static void Click(Component component)
    {
        Step();
        ClickAt(Middle(component));
    }

    /// <summary>Presses and moves in ten frames, leaving the button down.</summary>
    protected static void DragBy(Vector2 from, Vector2 move)
    {
        PressAt(from);
        for (var i = 1; i <= 10; i++)
            MoveTo(from + move * (i / 10f));
    }

    protected static void Type(string text)
    {
        InputFeed.Text(text);
        Drain();
    }

    protected static void Press(params KeyCode[] chord)
    {
        Array.ForEach(chord, InputFeed.KeyDown);
        Array.ForEach(chord, InputFeed.KeyUp);
        Drain();
    }

    /// <summary>Notes every pointer event of some kinds, or of all, that reaches an object.</summary>
    protected static List<PointerEventKind> Record(SceneObject target, params PointerEventKind[] kinds)
    {
        List<PointerEventKind> seen = [];
        target
            .AddComponent<PointerTrigger>()
            .Add((kind, _) => seen.Add(kind), kinds.Length > 0 ? kinds : Enum.GetValues<PointerEventKind>());
        return seen;
    }
}
