namespace Voidwright.Game;

/// <summary>A lasting effect of a special ability on a ground fighter, counted in its turns or in adventure frames.</summary>
public sealed class AdventureAbilityModifiers
{
    /// <summary>A benefit; a harm when false.</summary>
    public bool positive;

    /// <summary>It lasts <see cref="framesRemaining"/> frames, and not <see cref="turnsLeft"/> turns.</summary>
    public bool useFramesDuration;

    public int turnsLeft;

    /// <summary>Frames added to the holder's frames per action; may be negative.</summary>
    public int frameModifier;

    public double speedModifier = 1;

    public double damageModifier = 1;

    /// <summary>A factor on the damage that the holder takes.</summary>
    public double defenseModifier = 1;

    /// <summary>Taken at each of the holder's turn ends, in hundredths.</summary>
    public double damageReceived;

    public int framesRemaining;

    public SceneObject? effectObject;

    /// <summary>The ability that made it. A fighter holds one modifier of each.</summary>
    public SpecialAbilityType abilityType;
}
