namespace Voidwright.Game;

/// <summary>A part of a skin effect that the skin's metadata describes.</summary>
public class MetaSkinBehaviour : Component, IMetaBehaviour
{
    /// <summary>The metadata that it was last given.</summary>
    public ItemDesignMetadata? ItemDesignMetadata { get; private set; }

    public ParticleEmitter? ParRenderer => field ??= GetComponent<ParticleEmitter>();

    public virtual void UpdateMetaBehaviour(ItemDesignMetadata metadata) => ItemDesignMetadata = metadata;

    /// <summary>Follows the ship's opacity.</summary>
    public virtual void UpdateTransparent(float alpha) { }

    /// <summary>Runs a step shortly, when every part of the effect has its metadata.</summary>
    protected void Shortly(Action step) =>
        SharedManager.DelayAction(
            () =>
            {
                if (this.Exists())
                    step();
            },
            ShipSkinParticleManager.SettleSeconds
        );
}
