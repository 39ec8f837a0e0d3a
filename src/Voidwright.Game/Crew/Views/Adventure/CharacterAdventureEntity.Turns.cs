namespace Voidwright.Game;

// What a fighter does with its turn: strike, charge, use its ability, defend or wait, and the end of the turn.
public partial class CharacterAdventureEntity
{
    private const float StrikeSeconds = 0.5f;
    private const float ShieldSeconds = 0.5f;

    /// <summary>How far above the hand the beam leaves the gun.</summary>
    private const float MuzzleRise = 3;

    private static readonly Color TurnRed = new(1, 0, 0);
    private static readonly Color TurnGreen = new(0, 1, 0);

    /// <summary>Strikes with the weapon in hand; an invulnerable target loses its protection instead of hit points.</summary>
    public void AdventureAttackAction(GameEntity target, Action? endAction)
    {
        WieldWeapon(false);
        FireWeaponAtTargetInAdventure(target, "CharacterShootsLaser");
        if (target is CharacterAdventureEntity fighter)
        {
            if (fighter.IsInvulnerable)
                fighter.InvulnerableCount = 0;
            else
                DealDamage(fighter, Character.currentStats.ATK, ignoreDefense: false);
        }
        RunRoutine(SharedManager.DelayActionRoutine(endAction, StrikeSeconds));
    }

    /// <summary>Strikes with the ability's strength, which invulnerability does not stop.</summary>
    public void AdventureCriticalAttackAction(GameEntity target, Action? endAction)
    {
        WieldWeapon(false);
        FireWeaponAtTargetInAdventure(target, "BlasterAnimation_middile");
        if (target is CharacterAdventureEntity fighter)
            DealDamage(fighter, Ability, ignoreDefense: false);
        RunRoutine(SharedManager.DelayActionRoutine(endAction, StrikeSeconds));
    }

    /// <summary>A beam from the gun to the target, which stands on the same layer for the strike.</summary>
    public void FireWeaponAtTargetInAdventure(GameEntity target, string animationKey)
    {
        SoundManager.Instance.PlaySound("crewLaser.ogg", Transform.Position, global: false);
        var animation = AnimationManager.Instance.GetAnimationByKey(animationKey);
        // The beam leaves the gun in the hand, which the strike has just put there.
        var muzzle = (Body.wieldItem.OrNull() ?? Body.SceneObject).Transform.Position;
        var beam = PlayEffect(animation, muzzle, Transform.Parent);
        if (!beam.Exists())
            return;
        beam.Name = $"{SceneObject.Name}LaserFire";
        beam.Transform.SetAsFirstSibling();
        beam.Transform.Pivot = new(Transform.LocalScale.X > 0 ? 0 : 1, 0.5f);
        beam.Transform.Position = muzzle;
        beam.Transform.LocalPosition += new Vector3(0, MuzzleRise, 0);
        var width = MathF.Max(1, animation?.FirstFrame is { } frame ? (float)frame.Width : beam.Transform.Width);
        var reach = MathF.Abs(beam.Transform.LocalPosition.X - target.Transform.LocalPosition.X);
        beam.Transform.LocalScale = new(reach / width, Transform.LocalScale.Y, 1);
    }

    /// <summary>Hits another fighter: halved by its defence, scaled by both sides' modifiers, and never rounded.</summary>
    /// <param name="damageDealt">In displayed points.</param>
    public void DealDamage(CharacterAdventureEntity attackedCharacter, double damageDealt, bool ignoreDefense)
    {
        var damage = attackedCharacter.defending && !ignoreDefense ? damageDealt / 2 : damageDealt;
        attackedCharacter.Hp += attackedCharacter.damageReceivedModifier * (damage * damageDealtModifier * -100);
        attackedCharacter.UpdateUI();
    }

    /// <summary>Charges the ability; fire walk is switched on or off instead.</summary>
    public void AdventureChargeAction()
    {
        if (Design?.SpecialAbilityType == SpecialAbilityType.FireWalk)
        {
            firewalkActivated = !firewalkActivated;
            powerCharge.SetActive(firewalkActivated);
            return;
        }
        charged = true;
        powerCharge.SetActive(true);
    }

    /// <summary>Spends the charge.</summary>
    public void AdventureAbilityAction()
    {
        charged = false;
        powerCharge.SetActive(false);
    }

    public void AdventureRestartActionTimer()
    {
        actionProgress = 0;
        ResetColors();
        TurnEnd();
    }

    /// <summary>Keeps half of the gauge, so that the fighter acts again after half the usual time.</summary>
    public void AdventureWaitAction()
    {
        actionProgress = Math.Max(1, RequiredFramesForAction() / 2);
        ResetColors();
        TurnEnd();
    }

    public void ShowDefendShield()
    {
        defendShield.SetActive(true);
        defendShield.Transform.LocalScale = new(0, 0, 1);
        Tweens.LocalScale(defendShield.Transform, Vector3.One, ShieldSeconds);
    }

    public void HideDefendShield()
    {
        if (!defendShield.IsActiveSelf)
            return;
        Tweens.LocalScale(defendShield.Transform, new(0, 0, 1), ShieldSeconds).Then(DeactivateDefendShield);
    }

    public void DeactivateDefendShield() => defendShield.SetActive(false);

    /// <summary>The ring at half the colour's alpha, the gauge at all of it.</summary>
    public void SetGroundCircleColor(Color colour)
    {
        if (groundCircle.GetComponent<Image>() is { } ring)
            ring.Color = colour with { A = colour.A * 0.5f };
        if (groundCircleProgress.GetComponent<Image>() is { } gauge)
            gauge.Color = colour;
    }

    /// <summary>Back to the colours of the fighter's side.</summary>
    public void ResetColors()
    {
        var isEnemy = adventureTeam == 2;
        SetCharacterPartBorderColor(isEnemy ? CharacterPartBorderColor.Red : CharacterPartBorderColor.Green);
        SetGroundCircleColor(isEnemy ? TurnRed : TurnGreen);
        turnArrow.SetActive(false);
        ApplyGroupColor();
    }
}
