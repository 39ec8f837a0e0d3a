namespace Voidwright.Game;

[XmlRoot("StarSystemMarkerGenerators")]
public partial class MarkerGeneratorDesignContainer : DesignContainer<MarkerGeneratorDesignContainer> { }
