namespace Kestrune.Server.Replies;

/// <summary>A character's own numbers, skills and progress.</summary>
public static class ProfileReplies
{
    /// <summary>A tenth of the world units that a character runs per second.</summary>
    const float MovementSpeed = 0.75f;
    const int ChatReputationSeconds = 60;

    public static object Attributes(Profile profile) =>
        new
        {
            Char_LEVEL = profile.Level,
            Char_STR = profile.Attributes.Strength,
            Char_INT = profile.Attributes.Intelligence,
            Char_VIT = profile.Attributes.Vitality,
            Char_DEX = profile.Attributes.Dexterity,
            Char_AGI = profile.Attributes.Agility,
            Char_CRITDMG = Progression.CriticalDamage,
        };

    /// <summary>What anyone who meets or fights the character may know.</summary>
    public static object PublicStats(Character character) =>
        ScriptReply.Merge(
            Attributes(character.Profile),
            new
            {
                Char_NAME = character.Name,
                Char_PVPCLASS = character.Profile.ClassRank,
                Char_REPUTATIONPOITNS = character.Profile.Reputation,
                Movement_Speed = MovementSpeed,
                Movement_Speed_Scale = 1,
                Attack_Speed_Scale = 1,
            }
        );

    public static object PrivateStats(Character character)
    {
        var sizes = character.Bags.Sizes;
        return new
        {
            Char_EXP = character.Profile.Experience,
            Char_GOLD = character.Wallet.Gold,
            Char_GEM = character.Wallet.Gems,
            Char_SKILLPOINTS = character.Skills.Points,
            Char_CurSta = character.Stamina.Amount,
            Char_MaxSta = character.Stamina.Max,
            Char_TimeSta = character.Stamina.SecondsWaited,
            Char_CooldownSta = Stamina.SecondsPerPoint,
            Char_Weapon_Inventory = sizes[ItemKind.Weapon],
            Char_Armor_Inventory = sizes[ItemKind.Armor],
            Char_Items_Inventory = sizes[ItemKind.Consumable],
            Char_Material_Inventory = sizes[ItemKind.Material],
            Char_Pet_Inventory = sizes[ItemKind.Companion],
            Char_Accessory_Inventory = sizes[ItemKind.Accessory],
            Char_Costume_Inventory = sizes[ItemKind.Costume],
            isEventMessage = 0,
            Party_ID = "",
            Chat_RepPointsCooldown = 0,
            Total_ReputationEvent_Points = ChatReputationSeconds,
            Total_ReputationEvent_PhpVal_Points = $"{character.Profile.Reputation}.0",
        };
    }

    public static object Skills(SkillBook book) =>
        new
        {
            Equipped_Skill_Status = book
                .Slots.Index()
                .ToDictionary(slot => $"Skill_Slot{slot.Index + 1}", slot => slot.Item),
            Equipped_Battle_Skills = from id in book.Slots
            where id > 0
            select BattleSkill(GameTables.Skill(id), book.Levels[id]),
            Passive_Battle_Skills = book.Learned(SkillClass.Passive)
                .Select(skill => new
                {
                    skill_id = skill.Id,
                    skill_passiveEffectValue = skill.EffectAt(book.LevelOf(skill)),
                    skill_EffectTimeInterval = SkillRow.PassiveIntervalSeconds,
                }),
            Make_Skills = book.Learned(SkillClass.Production)
                .ToDictionary(skill => skill.Key, skill => $"{skill.Id},{book.LevelOf(skill)}"),
        };

    public static object[] StageStars(StageProgress stages) =>
        [
            new { unlockStage = stages.HighestOpen },
            .. stages.Stars.Select(stars => new { starGrade = WireWords.Clear(stars) }),
        ];

    public static IEnumerable<object> Buffs(HeldBuffs buffs) =>
        buffs.SecondsLeft.Select(buff => new Dictionary<string, object>
        {
            [Script.Buffs.Reply.BuffId] = buff.Key,
            [Script.Buffs.Reply.SecondsLeft] = buff.Value,
        });

    static object BattleSkill(SkillRow skill, int level) =>
        new
        {
            skill_name = skill.Name,
            skill_level = level,
            skill_multiplier = skill.DamageAt(level),
            skill_lasthitmulti = skill.DamageAt(level),
            skill_cooldown = skill.Cooldown,
            skill_mpCost = skill.MpAt(level),
            skill_effectRate = skill.EffectAt(level),
        };
}
