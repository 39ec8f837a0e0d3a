namespace Voidwright.Engine;

/// <summary>
/// What a picture keeps of the part of the tree below an object whose children are combined
/// (<see cref="StaticBatching.Combine"/>): the things found there to draw, in the tree's order, with the renderers that
/// share a place in the drawing order gathered into runs, each of which the picture lists and sorts as one.
/// </summary>
/// <remarks>
/// It is kept while nothing there comes, goes, moves among its siblings, is switched on or off, or changes its place
/// in the drawing order: the tree forgets what it holds for drawing when something comes or goes, and the rest marks
/// the batch stale on its way up (<see cref="Transform.ForgetBatch"/>). What a renderer shows, and where it lies, is
/// asked of it in every picture as it would be unbatched.
/// </remarks>
internal sealed class StaticBatch
{
    /// <summary>Whether any batch has been made, without which nothing needs to look for one.</summary>
    internal static bool AnyMade { get; private set; }

    internal StaticBatch() => AnyMade = true;

    /// <summary>Whether something has changed since the pieces were gathered, or they never were.</summary>
    internal bool IsStale { get; set; } = true;

    /// <summary>
    /// False while something there opens a sorting group or a culling area, which the picture then finds for itself
    /// as it would unbatched.
    /// </summary>
    internal bool IsCombined { get; set; }

    /// <summary>What the children hold for drawing, and their layers, as the tree last found it.</summary>
    internal DrawnBelow Below { get; set; }

    internal int Layers { get; set; }

    /// <summary>In the tree's order: a run, or a component that is listed by itself.</summary>
    internal List<(Run? Run, Component? Loose)> Pieces { get; } = [];

    /// <summary>The run that renderers of each place in the drawing order join, until something breaks it.</summary>
    private readonly Dictionary<(int Layer, int Order), Run> open = [];

    /// <summary>The runs of the last gathering, taken again in turn, so that gathering afresh in a fight makes none.</summary>
    private readonly List<Run> runs = [];
    private int runsTaken;

    internal void Clear()
    {
        Pieces.Clear();
        open.Clear();
        foreach (var run in runs)
            run.Start(0);
        runsTaken = 0;
        IsCombined = true;
    }

    /// <summary>Takes a renderer that draws into the world by itself, neither in a canvas nor under a mask.</summary>
    internal void TakeRenderer(Renderer renderer)
    {
        var key = (renderer.SortingLayer, renderer.SortingOrder);
        var layer = renderer.SceneObject.Layer;
        if (!open.TryGetValue(key, out var run) || run.Layer != layer)
        {
            if (runsTaken == runs.Count)
                runs.Add(new());
            run = runs[runsTaken++];
            run.Start(layer);
            open[key] = run;
            Pieces.Add((run, null));
        }
        run.Add(renderer);
    }

    /// <summary>
    /// Takes something that is listed by itself. A renderer of its place in the drawing order found after it cannot
    /// join one found before it, since it is drawn between them; where that place could change unseen, no run goes on.
    /// </summary>
    internal void TakeLoose(Component component)
    {
        if (component is Sortable sortable)
            open.Remove((sortable.SortingLayer, sortable.SortingOrder));
        else
            open.Clear();
        Pieces.Add((null, component));
    }

    /// <summary>
    /// Renderers in the tree's order that share a sorting layer and order and an object's layer. In each pass, those of
    /// them at one distance from the camera are listed as one entry; the pass draws them one after another, each as it
    /// would have been drawn by itself, since nothing else would have come between them.
    /// </summary>
    internal sealed class Run : IDrawable
    {
        private Renderer[] members = new Renderer[4];

        internal int Layer { get; private set; }

        internal int Count { get; private set; }

        internal ReadOnlySpan<Renderer> Members => members.AsSpan(0, Count);

        /// <summary>For each member, whether it shows anything in this picture.</summary>
        internal bool[] Shown { get; private set; } = new bool[4];

        /// <summary>For each member, its distance in this pass as the pass's entry holds it.</summary>
        internal ulong[] Keys { get; private set; } = new ulong[4];

        /// <summary>The distances of this pass's entries, told apart as the entries are.</summary>
        internal ulong[] Distinct { get; private set; } = new ulong[4];

        internal Renderer First => members[0];

        public int SortingLayer => First.SortingLayer;

        public int SortingOrder => First.SortingOrder;

        /// <summary>Empties the run for renderers of an object's layer; it lets go of the renderers it held.</summary>
        internal void Start(int layer)
        {
            Array.Clear(members, 0, Count);
            (Layer, Count) = (layer, 0);
        }

        internal void Add(Renderer renderer)
        {
            if (Count == members.Length)
            {
                Array.Resize(ref members, 2 * Count);
                Shown = new bool[2 * Count];
                Keys = new ulong[2 * Count];
                Distinct = new ulong[2 * Count];
            }
            members[Count++] = renderer;
        }

        /// <summary>Notes which members show anything now; false when none does.</summary>
        internal bool NoteShown()
        {
            var any = false;
            for (var i = 0; i < Count; i++)
                any |= Shown[i] = !members[i].ShowsNothing;
            return any;
        }

        // The picture draws each member itself, in its place.
        void IDrawable.Draw(DrawList list) => throw new InvalidOperationException("A run is drawn by its members.");
    }
}
