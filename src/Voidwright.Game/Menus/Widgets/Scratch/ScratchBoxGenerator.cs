namespace Voidwright.Game;

/// <summary>One scratch card: a prize picture and number under a cover of small blocks that the player scratches away.</summary>
/// <remarks>Half of the blocks gone counts as revealed. The automatic stroke draws both its coordinates from the rows.</remarks>
public sealed partial class ScratchBoxGenerator : Component
{
    /// <summary>The units of the area that one block covers, each way.</summary>
    private const float BlockSize = 4;

    private const float ShineSeconds = 0.5f;

    /// <summary>The card's area, which carries the shine.</summary>
    [Wired]
    public Image container = null!;

    [Wired]
    public Image itemIcon = null!;

    [Wired]
    public TextLabel itemText = null!;

    /// <summary>Holds the blocks and lays them out in the grid.</summary>
    [Wired]
    public SceneObject cover = null!;

    public Template? blockTemplate;
    public int blocksX;
    public int blocksY;
    public SceneObject[,] blocks = new SceneObject[0, 0];
    public int totalBlocks;

    /// <summary>Scratch actions so far: a block scratched twice by the automatic stroke counts twice.</summary>
    public int scratched;

    public bool revealed;

    public void AutoScratch() => RunRoutine(AutoScratchRoutine());

    public void AnimateShineEffect() => RunRoutine(ShineAnimation(ShineSeconds));

    /// <summary>A press scratches; passing over scratches only while a finger or the left button is down.</summary>
    public void ScratchEvent(SceneObject block, PointerEventKind type, PointerEvent data)
    {
        var pressing =
            data.IsDragging || (Configuration.MouseInputEnabled && Input.IsMouseHeld()) || Input.TouchCount > 0;
        if (type == PointerEventKind.Down || (type == PointerEventKind.Enter && pressing))
            ScratchBlock(block);
    }

    public void ScratchBlock(SceneObject block)
    {
        if (block.GetComponent<Image>() is { } image)
            (image.IsRaycastTarget, image.Color) = (false, new(0, 0, 0, 0));
        scratched++;
        if (scratched >= totalBlocks / 2)
            revealed = true;
    }

    protected override void OnStarted() => BuildCover();

    private void BuildCover()
    {
        blockTemplate = Templates.Get("LotteryScratchBlock");
        var area = container.Transform.Size;
        (blocksX, blocksY) = ((int)(area.X / BlockSize), (int)(area.Y / BlockSize));
        blocks = new SceneObject[blocksX, blocksY];
        // Blocks go in column by column, so that each child's place is [i, j].
        var grid = cover.GetOrAddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Constraint, grid.ConstraintCount, grid.FillsColumnsFirst) = (
            new(BlockSize, BlockSize),
            GridConstraint.FixedRowCount,
            Math.Max(1, blocksY),
            true
        );
        for (var i = 0; i < blocksX; i++)
        {
            for (var j = 0; j < blocksY; j++)
            {
                var block = blockTemplate.Create(cover.Transform);
                block.Name = $"{SceneObject.Name}Block({i},{j})";
                block.Transform.LocalScale = Vector3.One;
                // Diagonal bands of two close greys read as foil catching the light.
                if ((i + j) % 6 < 2 && block.GetComponent<Image>() is { } image)
                    image.Color = new(0.88f, 0.9f, 0.96f);
                SharedManager.SetEventTrigger(
                    block,
                    PointerEventKind.Down,
                    data => ScratchEvent(block, PointerEventKind.Down, data)
                );
                SharedManager.SetEventTrigger(
                    block,
                    PointerEventKind.Enter,
                    data => ScratchEvent(block, PointerEventKind.Enter, data)
                );
                blocks[i, j] = block;
                totalBlocks++;
            }
        }
    }

    private static int Draw(int from, int to) => to <= from ? from : Rng.Range(from, to);

    /// <summary>A zig-zag out and back across the card, two blocks a frame, that ends with the card revealed.</summary>
    private IEnumerator AutoScratchRoutine()
    {
        var m = (int)Math.Max(blocksY * 0.25, 1);
        var minRange = Draw(0, m);
        var maxRange = Draw(blocksY - m, blocksY);
        var startRange = Draw(minRange, minRange + m);
        var endRange = Draw(maxRange - m, maxRange + 1);
        var (returning, currentRange) = (false, startRange);
        var (randMin, randMax) = (Draw(minRange, startRange + 1), Draw(endRange, maxRange + 1));
        var (row, column, waits) = (startRange, randMin, false);

        void Scratch()
        {
            var (x, y) = (Math.Clamp(column, minRange, maxRange), Math.Clamp(row, minRange, maxRange));
            if (x < blocksX && y < blocksY)
                ScratchBlock(blocks[x, y]);
        }

        void Redraw() => (randMin, randMax) = (Draw(minRange, startRange + 1), Draw(endRange, maxRange + 1));

        void Step(int turn)
        {
            if (returning)
            {
                if (row < randMax && column > randMin)
                    (row, column) = (row + 1, column - 1);
                else
                {
                    (returning, currentRange) = (false, currentRange + turn);
                    Redraw();
                    row++;
                }
            }
            else if (row > randMin && column < randMax)
                (row, column) = (row - 1, column + 1);
            else
            {
                (returning, currentRange) = (true, currentRange + turn);
                Redraw();
                column++;
            }
        }

        while (currentRange <= endRange)
        {
            Scratch();
            Step(+1);
            if ((waits = !waits) == false)
                yield return null;
        }

        Redraw();
        currentRange = endRange;
        if (returning)
            (row, column) = (Math.Max(row + 1, minRange), endRange);
        else
            (row, column) = (endRange, Math.Min(column + 1, maxRange));

        while (currentRange >= startRange)
        {
            Scratch();
            Step(-1);
            if ((waits = !waits) == false)
                yield return null;
        }

        revealed = true;
    }

    /// <summary>A band of light sweeps up and down the card, with a pause after each pass, until the card is gone.</summary>
    private IEnumerator ShineAnimation(float animTime)
    {
        var shine = container.Material ??= Materials.Create(Materials.CanvasShine);
        var (offset, speed, up) = (-1f, 1 / animTime, true);
        shine.SetFloat(MaterialEffect.ShineFade, 1);
        while (this.Exists())
        {
            shine.SetFloat(MaterialEffect.ShinePosition, (offset + 1) / 2);
            yield return Yielders.FixedStep;
            if (up)
            {
                offset = Math.Min(1, offset + speed * Time.FixedDelta);
                up = offset < 1;
            }
            else
            {
                offset = Math.Max(-1, offset - speed * Time.FixedDelta);
                if (offset > -1)
                    continue;
                up = true;
                yield return Yielders.Get(animTime);
            }
        }
    }
}
