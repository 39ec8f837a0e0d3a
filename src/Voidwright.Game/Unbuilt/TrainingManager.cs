/*
 * Looks up training designs by id, logging once and giving null.
 */
namespace Voidwright.Game;

public partial class TrainingManager : DesignManager<TrainingManager>
{
    public TrainingDesign? GetTrainingDesignById(int trainingDesignId) => Unbuilt.Reached<TrainingDesign?>();
}
