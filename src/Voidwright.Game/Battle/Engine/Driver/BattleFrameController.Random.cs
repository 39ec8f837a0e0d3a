namespace Voidwright.Game;

// A battle's chances: formulas of the seed and the frame. The sums wrap, so a result can be negative.
public partial class BattleFrameController
{
    /// <summary>How many counted numbers were drawn. Only a step may draw one, and never a view.</summary>
    private int randomGeneratorIndex;

    public int RandomSeed => CurrentBattle?.RandomSeed ?? 0;

    /// <param name="id">Tells apart those who draw in the same frame.</param>
    /// <param name="index">Tells apart the draws of one of them.</param>
    public int GetRandomNumberWithCurrentFrame(int mod, int id = 0, int index = 0) =>
        GetRandomNumber(currentFrame, RandomSeed, mod, useCount: false, id, index);

    /// <summary>A counted number: it differs from one draw to the next.</summary>
    public int GetRandomNumberWithCurrentFrameByGlobalIndex(int mod) =>
        BattleMath.Remainder((currentFrame + RandomSeed) * (RandomSeed + ++randomGeneratorIndex), mod);

    /// <param name="useCount">Draws a counted number, for which the id and the index do not matter.</param>
    public int GetRandomNumber(int frame, int randomSeed, int mod, bool useCount = false, int id = 0, int index = 0) =>
        BattleMath.Remainder(
            useCount
                ? randomSeed + frame * 123 + ++randomGeneratorIndex
                : id + randomSeed + BattleMath.ToInt(Math.Pow(frame + randomSeed + index, 1.1) * 123.0),
            mod
        );
}
