/*
 * Stacks the leg, body and head pictures of a design into a figure and opens an embedded stats
 * card when it is pressed. SetDesign stores the design and lays out the parts; OnStarted lays them
 * out again, which also covers a design put straight into myDesign. Releasing the press only
 * clears the tint: the card stays until its close button reaches HideStats through closeAction.
 */
using static Voidwright.Game.CrewPieceBuilder;

namespace Voidwright.Game;

/// <summary>A still figure of a crew design on offer, which shows the design's stats when it is pressed.</summary>
public sealed class CharacterViewController : Component
{
    private static readonly Color Pressed = new(0.5f, 0.5f, 0.5f);

    public CharacterDesign? myDesign;

    [Wired]
    public CharacterPartControl head = null!;

    [Wired]
    public CharacterPartControl body = null!;

    [Wired]
    public CharacterPartControl leg = null!;

    [Wired]
    public CharacterStatsPanel statsPanel = null!;

    /// <summary>From the floor up.</summary>
    private CharacterPartControl[] Parts => [leg, body, head];

    public void SetDesign(CharacterDesign newDesign)
    {
        myDesign = newDesign;
        SetDesignViews();
    }

    public void SetDesignViews()
    {
        foreach (var part in myDesign?.CharacterParts ?? [])
        {
            // Every type other than head and body lands on the leg.
            var control = part.CharacterPartType switch
            {
                CharacterPartType.Head => head,
                CharacterPartType.Body => body,
                _ => leg,
            };
            control.SetPart(part);
        }

        // Each part is placed by its middle on top of the one before, so the order of Parts
        // matters. With a leg 10 high and a body 8 high, the leg goes to 5, the body to 14, and
        // the head starts from 18.
        var top = 0f;
        foreach (var part in Parts)
        {
            part.Transform.AnchoredPosition = new(0, top + part.Transform.Height / 2);
            top += part.Transform.Height;
        }
    }

    public void ShowStats()
    {
        // Without a design a press still tints the figure but opens no card.
        if (myDesign is null)
            return;
        statsPanel.SetActive(true);
        statsPanel.ShowDesign(myDesign);
    }

    public void HideStats() => statsPanel.SetActive(false);

    public void SetMaterial(Material? material) =>
        Array.ForEach(Parts, part => part.GetComponent<Image>()?.Material = material);

    public void OnPointerDown()
    {
        Tint(Pressed);
        ShowStats();
    }

    public void OnPointerUp() => Tint(Color.White);

    protected override void OnStarted() => SetDesignViews();

    private void Tint(Color color) => Array.ForEach(Parts, part => CrewPieces.SetColor(part.SceneObject, color));

    [Template]
    private void BuildView()
    {
        CharacterPartControl Part(string name) =>
            Menu.Picture(Node(name, SceneObject, anchor: Bottom), order: 0).AddComponent<CharacterPartControl>();

        Kit.Root(this).Size((float)Grid.GRID_WIDTH).Add(new HitArea());
        SceneObject
            .AddComponent<PointerTrigger>()
            .Add(PointerEventKind.Down, OnPointerDown)
            .Add(PointerEventKind.Up, OnPointerUp);
        (leg, body, head) = (Part("Leg"), Part("Body"), Part("Head"));
        // Parts reads the three fields, so they must be assigned before this call, which gives
        // them all one shared material.
        SetMaterial(new Material().With(MaterialEffect.OutlineColor, Color.Black));
        Kit.Embed(out statsPanel).Hidden().Under(Transform);
        statsPanel.closeAction = HideStats;
    }
}
