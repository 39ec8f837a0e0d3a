namespace Voidwright.Game;

/// <summary>The table of animations as a document.</summary>
[XmlRoot("Animations")]
public sealed class AnimationContainer : DesignContainer<AnimationContainer>
{
    [XmlElement("Animation")]
    public List<VWAnimation> animations = [];
}
