namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>Gathers all that a battle may come to show, so that nothing is read or decoded once it has begun.</summary>
static class StageArt
{
    static readonly string[] Common =
    [
        EffectTemplates.Entrance,
        EffectTemplates.BounceSmoke,
        EffectTemplates.HitEffects2,
        Forest_DropItem.Template,
        Forest_MiniMap.Template,
        CriticalHit.TemplateName,
        ComboScreen.Panel,
    ];

    static readonly string[] CompanionParts = [CompanionCutScene.Suffix, CompanionShots.Suffix, "HitEffect"];

    /// <param name="overlay">The loading screen, which will not be seen again.</param>
    public static void Gather(Preload art, SceneObject? overlay)
    {
        AddField(art, overlay);
        AddTemplates(art, Common);
        foreach (var name in GameInformation.MonsterNameSpawn)
            if (MonsterKind.OfTemplate(name) is { } kind)
                AddMonster(art, kind);
        AddTeam(art);
    }

    /// <summary>
    /// The raid's field and hits, every kind that its waves bring with its shots, and the team's companions and skills.
    /// </summary>
    public static void GatherRaid(Preload art, SceneObject? overlay)
    {
        AddField(art, overlay);
        AddTemplates(art, [EffectTemplates.HitEffects2]);
        foreach (var row in RaidWave.All)
            AddTemplates(art, [row.Template, row.Body + RaidAttacks.BulletSuffix]);
        AddTeam(art);
    }

    /// <summary>
    /// The war's field and hits, the avatars that the channel's players come in as with their hits and ailments, and
    /// the team's companions with their shots, and skills.
    /// </summary>
    public static void GatherWar(Preload art, SceneObject? overlay)
    {
        AddField(art, overlay);
        AddTemplates(art, [EffectTemplates.HitEffects2, .. GuildWarAvatars.Names]);
        AddTeam(art);
    }

    static void AddField(Preload art, SceneObject? overlay)
    {
        foreach (var root in World.Roots.ToArray())
            if (root != overlay)
                art.Add(root);
    }

    static void AddTeam(Preload art)
    {
        foreach (var slot in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList)
            AddCompanion(art, slot.PetItemData.petName);
        foreach (var slot in SkillsDataHandler.Instance.EquippedSkillsSlotList)
            if (SkillPlan.All.FirstOrDefault(plan => plan.Name == slot.SkillItemData.skillName) is { } plan)
                AddSkill(art, plan);
    }

    static void AddMonster(Preload art, MonsterKind kind)
    {
        AddTemplates(art, [kind.Template, kind.BaseName + MonsterShots.TemplateSuffix]);
        if (!kind.Boss)
            return;
        AddTemplates(art, BossTemplates.FiresOf(kind));
        foreach (var summon in MonsterKind.Summoned.Where(summon => summon.Summoner == kind.Name))
            AddMonster(art, summon);
    }

    static void AddCompanion(Preload art, string name)
    {
        if (GameTables.Companions.FirstOrDefault(kind => kind.Name == name) is not { } kind)
            return;
        AddTemplates(art, [name + CompanionTemplates.Suffix, .. CompanionParts.Select(part => kind.BaseName + part)]);
        if (kind.Style == SkillStyle.Summon && name != CompanionMuster.Summoned)
            AddCompanion(art, CompanionMuster.Summoned);
    }

    static void AddSkill(Preload art, SkillPlan plan)
    {
        AddTemplates(
            art,
            [.. SkillEffects.TemplatesOf(plan), MonsterEffects.SkillHits.GetValueOrDefault(plan.Name, "")]
        );
        art.Add(Art.Sprite(Bundle.Skills, plan.Name));
        if (plan.CutIn > 0)
            art.Add(SkillCutIn.RigOf(plan));
    }

    static void AddTemplates(Preload art, IEnumerable<string> names)
    {
        foreach (var name in names)
            art.Add(TemplateRegistry.Find(name));
    }
}
