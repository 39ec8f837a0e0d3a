namespace QuillEngine;

/// <summary>Switches a piece of UI between two looks, its normal one and a highlighted one.</summary>
public sealed partial class UIStateController : Component
{
    public UIStateElements highlightStateElement = new();
    public UIStateElements nonHighlightStateElement = new();

    /// <summary>The state that was last applied.</summary>
    public UIStateType curType;

    public enum UIStateType
    {
        None,
        Normal,
        Highlight,
    }

    /// <summary>One component, and the values that a look gives it.</summary>
    public interface IElement
    {
        void UpdateUI();

        /// <summary>An element of this kind for every matching component on or below the target, with its present values.</summary>
        List<IElement> LoadDefaultState(SceneObject target);
    }

    /// <summary>Does nothing for the state that it is in already.</summary>
    public void UpdateUIState(UIStateType stateType)
    {
        if (stateType == curType)
            return;

        if (stateType != UIStateType.None)
            (stateType == UIStateType.Highlight ? highlightStateElement : nonHighlightStateElement).UpdateUI();
        curType = stateType;
    }

    /// <summary>A whole look.</summary>
    public class UIStateElements
    {
        public NicerOutlineElement[] nicerOutlinesElements = [];
        public ImageElement[] imageElements = [];
        public GraphicElement[] graphicElements = [];
        public ShadowElement[] shadowElements = [];
        public GradientElement[] gradientElements = [];
        public ButtonStateElement[] buttonStateElements = [];
        public LayoutElement[] layoutElements = [];
        public DynamicLayoutElement[] DynamicLayoutElements = [];
        public ActiveElement[] activeElements = [];
        public FlippableElement[] flippableElements = [];
        public MultiUIStateElement[] multiUIStateElements = [];
        public TextElement[] textElements = [];

        // Texts come last, so that a text's own colour wins over that of the same component as a graphic.
        public virtual void UpdateUI()
        {
            IElement[] elements =
            [
                .. nicerOutlinesElements,
                .. graphicElements,
                .. imageElements,
                .. shadowElements,
                .. gradientElements,
                .. buttonStateElements,
                .. layoutElements,
                .. activeElements,
                .. flippableElements,
                .. multiUIStateElements,
                .. DynamicLayoutElements,
                .. textElements,
            ];
            foreach (var element in elements)
                element.UpdateUI();
        }

        /// <summary>Records the look that the target has now. A kind of which it has no component keeps its elements.</summary>
        public virtual void LoadDefaultState(SceneObject target)
        {
            Capture(ref nicerOutlinesElements, target);
            Capture(ref graphicElements, target);
            Capture(ref imageElements, target);
            Capture(ref shadowElements, target);
            Capture(ref gradientElements, target);
            Capture(ref buttonStateElements, target);
            Capture(ref layoutElements, target);
            Capture(ref activeElements, target);
            Capture(ref flippableElements, target);
            Capture(ref DynamicLayoutElements, target);
            Capture(ref textElements, target);
        }

        private static void Capture<TElement>(ref TElement[] elements, SceneObject target)
            where TElement : IElement, new()
        {
            if (new TElement().LoadDefaultState(target) is { Count: > 0 } found)
                elements = [.. found.Cast<TElement>()];
        }
    }
}
