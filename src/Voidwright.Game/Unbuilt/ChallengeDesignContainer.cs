namespace Voidwright.Game;

[XmlRoot("ChallengeDesigns")]
public partial class ChallengeDesignContainer : DesignContainer<ChallengeDesignContainer> { }
