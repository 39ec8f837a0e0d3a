namespace Voidwright.Game;

// The modules that are fitted into the room, which it steps, triggers and hides behind. A used-up one takes no part.
public partial class RoomBattleEntity
{
    public override string ModuleTemplatePathString => "ModuleTemplateBattle";

    public override ModuleBattleEntity? CreateModule(Template moduleTemplate, VWItem moduleItem)
    {
        if (base.CreateModule(moduleTemplate, moduleItem) is not { } plain)
            return null;
        var module = moduleItem.ItemDesign?.ModuleType switch
        {
            ModuleType.Trap => plain.ReplaceWith<TrapModuleEntity>(),
            ModuleType.Sandbag => plain.ReplaceWith<SandbagModuleEntity>(),
            ModuleType.Turret => plain.ReplaceWith<TurretModuleEntity>(),
            _ => plain.ReplaceWith<ModuleBattleEntity>(),
        };
        module.reviveAction = () => ReviveModule(module);
        return module;
    }

    public void TriggerModules(CharacterBattleEntity member)
    {
        foreach (var module in UsableModules())
            module.Trigger(member);
    }

    /// <summary>Sets off a trap that comes out of a stun with a boarder already in the room.</summary>
    public void ReviveModule(ModuleBattleEntity module)
    {
        if (
            module.ModuleType == ModuleType.Trap
            && enemyTargetingCharacters.FirstOrDefault(member => IsHere(member) && IsExposed(member)) is { } boarder
        )
            module.Trigger(boarder);
    }

    public void ModulesEMP(int empLength)
    {
        foreach (var module in UsableModules())
        {
            if (module is { IsAlive: true, ModuleType: not ModuleType.Sandbag })
                module.ApplyEMP(empLength);
        }
    }

    /// <summary>Deals every barrier the whole amount. What one cannot hold goes nowhere.</summary>
    public void DamageAllBarrierModules(int amount)
    {
        foreach (var barrier in Barriers().Where(module => module.HpRemaining > 0))
            barrier.AbsorbDamage(AfterDefence(amount));
    }

    /// <param name="type"><see cref="ModuleType.None"/> for any.</param>
    public void DestroyRoomModules(int maxModulesDestroyed, ModuleType type) =>
        DestroyModules(
            UsableModules()
                .Where(module => module.IsAlive && (type == ModuleType.None || module.ModuleType == type))
                .Take(maxModulesDestroyed)
        );

    public void DestroyAllRoomModules(bool destroySandbags) =>
        DestroyModules(
            UsableModules()
                .Where(module => module.IsAlive && (destroySandbags || module.ModuleType != ModuleType.Sandbag))
        );

    /// <summary>A trap goes off, and is gone.</summary>
    public void ModuleMakeEffect(ModuleEntity module)
    {
        ModuleActivation(module);
        ShowTrapBlast(module.Item?.ItemDesign);
        modules.Remove(module);
        module.DestroyObject();
    }

    /// <summary>Deals a trap's effect to everybody in the room, the ship's own crew too.</summary>
    public void ModuleActivation(ModuleEntity module)
    {
        if (module.Item?.ItemDesign is not { } design)
            return;
        foreach (var member in EveryoneInRoom())
        {
            if (design.EnhancementType == EnhancementType.Attack)
                member.TakeDamage(module, (int)design.EnhancementValue * 100);
            else if (design.EnhancementType == EnhancementType.FreezeAttackSkill)
                member.TakeFreezeEffect((int)design.EnhancementValue, module, ignoreCollection: false);
        }
    }

    private void RunModulesActions()
    {
        for (var i = 0; i < modules.Count; i++)
        {
            if (modules[i] is not ModuleBattleEntity { IsUsedUp: false } module)
                continue;
            module.RunNextFrame();

            // A trap that went off has left the list, and the next module must not lose its turn for it.
            if (module.jobDone && !modules.Contains(module))
                i--;
        }
    }

    private void DestroyModules(IEnumerable<ModuleBattleEntity> doomed)
    {
        foreach (var module in doomed)
        {
            module.DisableModulePermanently();
            modules.Remove(module);
        }
    }

    /// <summary>A copy, since what is done to a module may remove it.</summary>
    private ModuleBattleEntity[] UsableModules() =>
        modules.Count == 0 ? [] : [.. modules.OfType<ModuleBattleEntity>().Where(module => !module.IsUsedUp)];

    private IEnumerable<ModuleBattleEntity> Barriers() => UsableModules().Where(module => module.IsBarrier);

    private int SprinklerStrength() =>
        UsableModules()
            .Where(module => module is { ModuleType: ModuleType.WaterSprinkler, CanFunction: true })
            .Sum(module => (int)module.Design.EnhancementValue);
}
