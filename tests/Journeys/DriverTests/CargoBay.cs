/*
 * Builds a small playable scene in code and shows what the player does to it through a status
 * label and a list of bought lots. BuildScene must have run before OnCreated and OnFrame, since it
 * fills the fields those two use. From then on control comes from the pointer: buttons and drags
 * change the status text, Bought, the stored name or the popup. Tests read the label from the
 * screen and Bought from the component.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Journeys;

/// <summary>A small scene with one of each thing that a journey has to work: buttons, a list, a field, a crate to drag and a request.</summary>
internal sealed class CargoBay : Component
{
    public const string SceneName = nameof(CargoBay);
    public const float ArmingSeconds = 90;

    /// <summary>
    /// Rename writes this key and OnCreated reads it, so a new name shows only when the bay is next
    /// created; until one is stored the greeting says "the bay".
    /// </summary>
    private const string NameKey = "BayName";

    private TextLabel status = null!;
    private TextField nameField = null!;
    private Button scuttleButton = null!;
    private SceneObject shop = null!;
    private Transform crate = null!;

    public List<int> Bought { get; } = [];

    protected override void OnCreated() =>
        status.Text = $"Welcome to <b>{StoredSettings.GetString(NameKey, "the bay")}</b>";

    protected override void OnFrame() => scuttleButton.Interactable = Time.Elapsed >= ArmingSeconds;

    [Scene(SceneName)]
    private void BuildScene()
    {
        var camera = new SceneObject("Camera", Transform).AddComponent(new Camera { Background = Theme.Space });
        camera.Transform.Position = new(0, 0, -100);
        var airlock = WorldThing("Airlock", Glyph.Exit, new(150, 0, 1));
        crate = WorldThing("Crate", Glyph.Crate, new(-150, 0)).Transform;
        // The drop is measured in three dimensions: the airlock lies at depth 1, so a crate left
        // at depth 0 must end within about 4.9 units of it on the plane to count as ejected.
        crate
            .SceneObject.AddComponent<PointerTrigger>()
            .Add(PointerEventKind.Drag, pointer => crate.Position = camera.ScreenToPlane(pointer.Position))
            .Add(
                PointerEventKind.EndDrag,
                () =>
                    status.Text = Vector3.Distance(crate.Position, airlock.Transform.Position) < 5 ? "Ejected" : "Moved"
            );

        ScreenCanvas(Transform)
            .With(
                Label().Size(200, 16).At(TextAlignment.TopLeft, 8, -8).As(out status),
                Row(
                        TextButton("Shop", () => shop.SetActive(true)),
                        TextButton("Hail", () => RunRoutine(Hail())),
                        TextButton("Scuttle", Runtime.Quit).As(out scuttleButton),
                        InputBox("Name the bay").Width(120).As(out nameField),
                        IconButton(Glyph.Check, Rename).Named("RenameButton")
                    )
                    .FitContent()
                    .At(TextAlignment.Bottom, 0, 8),
                Popup(
                        Window(
                            "Shop",
                            new(300, 200),
                            () => shop.SetActive(false),
                            ScrollList().With(Enumerable.Range(1, 40).Select(Lot))
                        )
                    )
                    .Hidden()
                    .As(out shop)
            );
    }

    private SceneObject WorldThing(string name, Glyph picture, Vector3 position)
    {
        var thing = new SceneObject(name, Transform);
        (thing.Transform.Position, thing.Transform.LocalScale) = (position, new(2, 2, 1));
        thing.AddComponent(new SpriteRenderer { Sprite = picture.Sprite() });
        // Together with the scale of 2 this gives the pointer a square of 32 units to hit.
        thing.AddComponent(new BoxCollider { Size = new(16, 16, 0) });
        return thing;
    }

    private View Lot(int number) =>
        Row(Label($"Lot {number}").Grow(), TextButton("Buy", () => Bought.Add(number))).Height(24);

    private void Rename() => StoredSettings.SetString(NameKey, nameField.Text);

    /// <summary>
    /// A reply that fails and one that has not come within 20 seconds both end as "Silence"; the
    /// status keeps its old text until then.
    /// </summary>
    private System.Collections.IEnumerator Hail()
    {
        using var request = HttpRequest.Get($"{Configuration.Settings.ServerUrl}/LiveOpsService/GetTodayLiveOps2");
        request.Timeout = 20;
        yield return request.Send();
        status.Text = request.Result == HttpResult.Success ? "They answer" : "Silence";
    }
}
