/*
 * Defines the pieces a UI state is built from, each pairing a reference to one component or object
 * with the values it should have. UpdateUI writes those values out, while LoadDefaultState goes
 * the other way and reads what a target holds now into a list of new elements of the same kind.
 * The instance that LoadDefaultState is called on only picks the kind: its own fields are neither
 * read nor changed. The search runs through Each, except that ActiveElement walks the children
 * itself and MultiUIStateElement captures nothing.
 */
using EngineLayoutElement = Voidwright.Engine.LayoutElement;

namespace QuillEngine;

// The kinds of element. Each does nothing when its component is missing or gone.
public sealed partial class UIStateController
{
    /// <summary>
    /// Makes one element per component found. Inactive objects are searched too, since a part that
    /// is hidden in the present look still needs its values captured for when it is shown.
    /// </summary>
    private static List<IElement> Each<T>(SceneObject target, Converter<T, IElement> capture)
        where T : class => target.GetComponentsInChildren<T>(includeInactive: true).ConvertAll(capture);

    public sealed class NicerOutlineElement : IElement
    {
        public Outline? nicerOutline;
        public Color nicerOutlineColor;

        /// <summary>
        /// OrNull turns a destroyed component into a plain null, which ?. can then skip; the other
        /// kinds guard with it or with Exists for the same reason.
        /// </summary>
        public void UpdateUI() => nicerOutline.OrNull()?.Color = nicerOutlineColor;

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<Outline>(
                target,
                found => new NicerOutlineElement { nicerOutline = found, nicerOutlineColor = found.Color }
            );
    }

    public sealed class GraphicElement : IElement
    {
        public Graphic? graphic;
        public Color graphicColor;

        public void UpdateUI() => graphic.OrNull()?.Color = graphicColor;

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<Graphic>(target, found => new GraphicElement { graphic = found, graphicColor = found.Color });
    }

    public sealed class ImageElement : IElement
    {
        public Image? image;
        public Sprite? imageSpr;

        /// <summary>
        /// A null sprite is a value like any other here: it is written, and empties the image.
        /// </summary>
        public void UpdateUI() => image.OrNull()?.Sprite = imageSpr;

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<Image>(target, found => new ImageElement { image = found, imageSpr = found.Sprite });
    }

    public sealed class ShadowElement : IElement
    {
        public Shadow? shadow;
        public Color shadowColor;

        public void UpdateUI() => shadow.OrNull()?.Color = shadowColor;

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<Shadow>(target, found => new ShadowElement { shadow = found, shadowColor = found.Color });
    }

    public sealed class GradientElement : IElement
    {
        public UIGradientBasic? gradient;
        public Color color1;
        public Color color2;

        public void UpdateUI() => gradient.OrNull()?.SetColor(color1, color2);

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<UIGradientBasic>(
                target,
                found => new GradientElement
                {
                    gradient = found,
                    color1 = found.MColor1,
                    color2 = found.MColor2,
                }
            );
    }

    public sealed class ButtonStateElement : IElement
    {
        public bool interactable = true;
        public Button? buttonUI;
        public Color normalColor;
        public Color pressColor;
        public Color disableColor;
        public Color highlightColor;
        public Color selectedColor;

        /// <summary>
        /// The button's colours are replaced as one value, so the fade time, which the element does
        /// not store, is read back from the button and passed along. The five colours share a type
        /// and stand in a different order from the fields above, so a swapped pair would still
        /// compile.
        /// </summary>
        public void UpdateUI()
        {
            if (!buttonUI.Exists())
                return;

            buttonUI.Interactable = interactable;
            buttonUI.Colors = new(
                normalColor,
                highlightColor,
                pressColor,
                selectedColor,
                disableColor,
                buttonUI.Colors.FadeSeconds
            );
        }

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<Button>(
                target,
                found => new ButtonStateElement
                {
                    buttonUI = found,
                    interactable = found.Interactable,
                    normalColor = found.Colors.Normal,
                    pressColor = found.Colors.Pressed,
                    disableColor = found.Colors.Disabled,
                    highlightColor = found.Colors.Highlighted,
                    selectedColor = found.Colors.Selected,
                }
            );
    }

    /// <summary>A size or priority of 0 leaves the component's own.</summary>
    public sealed class LayoutElement : IElement
    {
        /// <summary>
        /// Needs the alias, because inside this class the plain name LayoutElement means the
        /// element and not the engine's component.
        /// </summary>
        public EngineLayoutElement? layout;
        public bool m_IgnoreLayout;
        /// <summary>
        /// The -1 of these defaults is not the "leave alone" value: with a present width of 120,
        /// Or(0, 120) keeps 120, but Or(-1, 120) writes -1.
        /// </summary>
        public float m_MinWidth = -1;
        public float m_MinHeight = -1;
        public float m_PreferredWidth = -1;
        public float m_PreferredHeight = -1;
        public float m_FlexibleWidth = -1;
        public float m_FlexibleHeight = -1;
        public int m_LayoutPriority = 1;

        public void UpdateUI()
        {
            if (!layout.Exists())
                return;

            // Written every time, since a bool has no spare value that could mean "keep the
            // component's own".
            layout.IgnoreLayout = m_IgnoreLayout;
            layout.MinWidth = Or(m_MinWidth, layout.MinWidth);
            layout.MinHeight = Or(m_MinHeight, layout.MinHeight);
            layout.PreferredWidth = Or(m_PreferredWidth, layout.PreferredWidth);
            layout.PreferredHeight = Or(m_PreferredHeight, layout.PreferredHeight);
            layout.FlexibleWidth = Or(m_FlexibleWidth, layout.FlexibleWidth);
            layout.FlexibleHeight = Or(m_FlexibleHeight, layout.FlexibleHeight);
            // The priority passes through float and back, which is exact for whole numbers up to
            // 16,777,216.
            layout.LayoutPriority = (int)Or(m_LayoutPriority, layout.LayoutPriority);

            static float Or(float wanted, float present) => wanted == 0 ? present : wanted;
        }

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<EngineLayoutElement>(
                target,
                found => new LayoutElement
                {
                    layout = found,
                    m_IgnoreLayout = found.IgnoreLayout,
                    m_MinWidth = found.MinWidth,
                    m_MinHeight = found.MinHeight,
                    m_PreferredWidth = found.PreferredWidth,
                    m_PreferredHeight = found.PreferredHeight,
                    m_FlexibleWidth = found.FlexibleWidth,
                    m_FlexibleHeight = found.FlexibleHeight,
                    m_LayoutPriority = found.LayoutPriority,
                }
            );
    }

    public sealed class DynamicLayoutElement : IElement
    {
        public LinearLayoutGroup? HorizontalOrVerticalLayoutGroup;
        public Padding padding;
        public float spacing;

        /// <summary>
        /// Zero is written here like any other number, unlike in LayoutElement, so both spacing and
        /// padding have to be filled in even when only one is to change.
        /// </summary>
        public void UpdateUI()
        {
            if (HorizontalOrVerticalLayoutGroup.OrNull() is { } group)
                (group.Spacing, group.Padding) = (spacing, padding);
        }

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<LinearLayoutGroup>(
                target,
                found => new DynamicLayoutElement
                {
                    HorizontalOrVerticalLayoutGroup = found,
                    padding = found.Padding,
                    spacing = found.Spacing,
                }
            );
    }

    public sealed class ActiveElement : IElement
    {
        public SceneObject? target;
        public bool active;

        public void UpdateUI() => target.OrNull()?.SetActive(active);

        /// <summary>
        /// Lists the target first and then, by recursion, what each child yields, so a parent
        /// stands before its children. The parameter hides the field of the same name. IsActiveSelf
        /// records an object's own switch: a child that is unseen only because its parent is off is
        /// captured as active, and is not switched off when the state is applied.
        /// </summary>
        public List<IElement> LoadDefaultState(SceneObject target) =>
            [
                new ActiveElement { target = target, active = target.IsActiveSelf },
                .. target.Transform.GetAllChildren().SelectMany(LoadDefaultState),
            ];
    }

    public sealed class FlippableElement : IElement
    {
        public Flip? target;
        public bool flipX;
        public bool flipY;

        /// <summary>
        /// Turns the component on as well, even when both flips are false. The capture below does
        /// not record whether it was on.
        /// </summary>
        public void UpdateUI()
        {
            if (target.Exists())
                (target.Horizontal, target.Vertical, target.Enabled) = (flipX, flipY, true);
        }

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<Flip>(
                target,
                found => new FlippableElement
                {
                    target = found,
                    flipX = found.Horizontal,
                    flipY = found.Vertical,
                }
            );
    }

    /// <summary>It cannot be captured, since a controller does not tell its state.</summary>
    public sealed class MultiUIStateElement : IElement
    {
        public MultiUIStateController? StateController;
        public int stateIndex;

        /// <summary>
        /// The index goes through unchecked; its meaning and range belong to the override of
        /// UpdateUIState, as the base method does nothing.
        /// </summary>
        public void UpdateUI() => StateController.OrNull()?.UpdateUIState(stateIndex, forceUpdate: false);

        public List<IElement> LoadDefaultState(SceneObject target) => [];
    }

    public sealed class TextElement : IElement
    {
        public TextLabel? textComp;
        public string textDesc = "";
        public Color color = Color.White;

        /// <summary>
        /// Text and colour are written together, so an element meant only to recolour a label must
        /// carry its text too. A captured element puts back the words that stood there at capture,
        /// over anything written since.
        /// </summary>
        public void UpdateUI()
        {
            if (textComp.Exists())
                (textComp.Text, textComp.Color) = (textDesc, color);
        }

        public List<IElement> LoadDefaultState(SceneObject target) =>
            Each<TextLabel>(
                target,
                found => new TextElement
                {
                    textComp = found,
                    textDesc = found.Text,
                    color = found.Color,
                }
            );
    }
}
