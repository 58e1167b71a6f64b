/*
 * Reads a character's profile, wallet, bags, stamina, skills, stages and buffs into the
 * dictionaries that replies carry, and changes none of them. Attributes is the common base:
 * InfoAttributes respells its keys, and PublicStats merges it with the name, rank and speeds.
 * PrivateStats and OwnInfo send many of the same values under two different sets of keys, so a
 * value changed in one usually has to change in the other. Skills, StageStars and Buffs each stand
 * alone, with BattleSkill building the rows of equipped skills.
 */
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;
using SkillLoad = Kestrune.Protocol.Scripts.Script.Skills.Load;
using Stats = Kestrune.Protocol.Scripts.Script.Records.Stats;

namespace Kestrune.Server.Replies;

/// <summary>A character's own numbers, skills and progress.</summary>
public static class ProfileReplies
{
    /// <summary>A tenth of the world units that a character runs per second.</summary>
    const float MovementSpeed = 0.75f;
    /// <summary>
    /// Sent as ReputationSeconds in the private stats but as ReputationCooldown in the short
    /// reload. The private stats have a ReputationCooldown too, and it carries 0, so the two keys
    /// of that name must not be treated as one.
    /// </summary>
    const int ChatReputationSeconds = 60;

    /// <summary>
    /// Builds a new dictionary on each call, which InfoAttributes respells and PublicStats merges.
    /// A key added here therefore reaches both of those replies. Critical damage comes from
    /// Progression rather than the profile, so it is the same for all characters.
    /// </summary>
    public static Dictionary<string, object> Attributes(Profile profile) =>
        new Dictionary<string, object>
        {
            [Stats.Level] = profile.Level,
            [Stats.Strength] = profile.Attributes.Strength,
            [Stats.Intelligence] = profile.Attributes.Intelligence,
            [Stats.Vitality] = profile.Attributes.Vitality,
            [Stats.Dexterity] = profile.Attributes.Dexterity,
            [Stats.Agility] = profile.Attributes.Agility,
            [Stats.CriticalDamage] = Progression.CriticalDamage,
        };

    /// <summary>The same figures as the info-and-stats row and a deletion's reply spell them.</summary>
    public static Dictionary<string, object> InfoAttributes(Profile profile) =>
        Info.AttributeSpelling.Spell(Attributes(profile));

    /// <summary>What anyone who meets or fights the character may know.</summary>
    public static object PublicStats(Character character) =>
        ScriptReply.Merge(
            Attributes(character.Profile),
            new Dictionary<string, object>
            {
                [Stats.Name] = character.Name,
                [Stats.ClassRank] = character.Profile.ClassRank,
                [Stats.Reputation] = character.Profile.Reputation,
                [Stats.MovementSpeed] = MovementSpeed,
                [Stats.MovementSpeedScale] = 1,
                [Stats.AttackSpeedScale] = 1,
            }
        );

    /// <summary>
    /// Holds what PublicStats leaves out: money, stamina, skill points, experience and the bag
    /// sizes.
    /// </summary>
    public static object PrivateStats(Character character)
    {
        var sizes = character.Bags.Sizes;
        // Reputation goes out here as text with a decimal part, so 12 is sent as "12.0", while
        // PublicStats sends the plain value. The seconds per stamina point belong to the Stamina
        // type, and the amount, maximum and seconds waited to this character.
        return new Dictionary<string, object>
        {
            [Stats.Experience] = character.Profile.Experience,
            [Stats.Gold] = character.Wallet.Gold,
            [Stats.Gems] = character.Wallet.Gems,
            [Stats.SkillPoints] = character.Skills.Points,
            [Stats.Stamina] = character.Stamina.Amount,
            [Stats.MaxStamina] = character.Stamina.Max,
            [Stats.StaminaWaited] = character.Stamina.SecondsWaited,
            [Stats.StaminaCooldown] = Stamina.SecondsPerPoint,
            [Stats.WeaponBag] = sizes[ItemKind.Weapon],
            [Stats.ArmorBag] = sizes[ItemKind.Armor],
            [Stats.ItemBag] = sizes[ItemKind.Consumable],
            [Stats.MaterialBag] = sizes[ItemKind.Material],
            [Stats.CompanionBag] = sizes[ItemKind.Companion],
            [Stats.AccessoryBag] = sizes[ItemKind.Accessory],
            [Stats.CostumeBag] = sizes[ItemKind.Costume],
            [Stats.HasEventMessage] = 0,
            [Stats.Party] = "",
            [Stats.ReputationCooldown] = 0,
            [Stats.ReputationSeconds] = ChatReputationSeconds,
            [Stats.ReputationPoints] = $"{character.Profile.Reputation}.0",
        };
    }

    /// <summary>A character's own figures as the short reload names them. Gold and party are left to the client.</summary>
    public static object OwnInfo(Character character)
    {
        var (profile, sizes, stamina) = (character.Profile, character.Bags.Sizes, character.Stamina);
        // Differs from PrivateStats in more than its keys: it has no sizes for the accessory and
        // costume bags, and it adds class rank and the movement and attack speeds. Reputation
        // appears three times, so 12 is sent as the plain value, as "12" and as "12.0".
        return new Dictionary<string, object>
        {
            [Info.ClassRank] = profile.ClassRank,
            [Info.Gold] = "",
            [Info.Gems] = character.Wallet.Gems,
            [Info.SkillPoints] = character.Skills.Points,
            [Info.Reputation] = profile.Reputation,
            [Info.Experience] = profile.Experience,
            [Info.Stamina] = stamina.Amount,
            [Info.MaxStamina] = stamina.Max,
            [Info.StaminaWaited] = stamina.SecondsWaited,
            [Info.StaminaCooldown] = Stamina.SecondsPerPoint,
            [Info.WeaponBag] = sizes[ItemKind.Weapon],
            [Info.ArmorBag] = sizes[ItemKind.Armor],
            [Info.ItemBag] = sizes[ItemKind.Consumable],
            [Info.MaterialBag] = sizes[ItemKind.Material],
            [Info.CompanionBag] = sizes[ItemKind.Companion],
            [Info.HasEventMessage] = 0,
            [Info.Party] = "",
            [Info.MovementSpeed] = MovementSpeed,
            [Info.MovementSpeedScale] = 1,
            [Info.AttackSpeedScale] = 1,
            [Info.ReputationWaited] = 0,
            [Info.ReputationCooldown] = ChatReputationSeconds,
            [Info.ReputationTotal] = $"{profile.Reputation}",
            [Info.ReputationCurrency] = $"{profile.Reputation}.0",
        };
    }

    /// <summary>
    /// Positions count from 1 and include empty slots, whereas the equipped list skips them. Slots
    /// of 7, 0 and 9 give positions 1 to 3 with those values, but battle rows for 7 and 9 only, so
    /// id 0 is not looked up in the skill table. Each equipped id needs a level in the book.
    /// Production skills are keyed by their Key, which must be unique among them, and a skill 12 at
    /// level 3 becomes "12,3".
    /// </summary>
    public static object Skills(SkillBook book) =>
        new Dictionary<string, object>
        {
            [SkillLoad.Positions] = book
                .Slots.Index()
                .ToDictionary(slot => SkillLoad.Position(slot.Index + 1), slot => slot.Item),
            [SkillLoad.Equipped] =
                from id in book.Slots
                where id > 0
                select BattleSkill(GameTables.Skill(id), book.Levels[id]),
            [SkillLoad.Passive] = book.Learned(SkillClass.Passive)
                .Select(skill => new Dictionary<string, object>
                {
                    // The effect depends on the level that the book holds for the skill, while the
                    // interval is one constant shared by all passive skills.
                    [SkillLoad.PassiveId] = skill.Id,
                    [SkillLoad.PassiveEffect] = skill.EffectAt(book.LevelOf(skill)),
                    [SkillLoad.PassiveInterval] = SkillRow.PassiveIntervalSeconds,
                }),
            [SkillLoad.Production] = book.Learned(SkillClass.Production)
                .ToDictionary(skill => skill.Key, skill => $"{skill.Id},{book.LevelOf(skill)}"),
        };

    /// <summary>
    /// The first element has a different key from the rest: it gives the highest open stage, and
    /// the star records follow in their stored order. Stars of 3 and 1 thus make three elements.
    /// Each count is an index into the clear records, so it must lie within them.
    /// </summary>
    public static object[] StageStars(StageProgress stages) =>
        [
            new Dictionary<string, object> { [Script.Character.Load.HighestOpenStage] = stages.HighestOpen },
            .. stages.Stars.Select(stars => new Dictionary<string, object>
            {
                [Script.Character.Load.Stars] = WireWords.Clear(stars),
            }),
        ];

    /// <summary>
    /// Gives one row per held buff, keyed by the buff's id, and an empty sequence when none is
    /// held.
    /// </summary>
    public static IEnumerable<object> Buffs(HeldBuffs buffs) =>
        buffs.SecondsLeft.Select(buff => new Dictionary<string, object>
        {
            [Script.Buffs.Reply.BuffId] = buff.Key,
            [Script.Buffs.Reply.SecondsLeft] = buff.Value,
        });

    /// <summary>
    /// The level comes from the character's book, not from the skill's row. Damage, MP cost and
    /// effect are worked out for that level, and the cooldown is the same at all levels. The last
    /// hit is sent with the same damage as the others.
    /// </summary>
    static object BattleSkill(SkillRow skill, int level) =>
        new Dictionary<string, object>
        {
            [SkillLoad.Name] = skill.Name,
            [SkillLoad.Level] = level,
            [SkillLoad.Damage] = skill.DamageAt(level),
            [SkillLoad.LastHitDamage] = skill.DamageAt(level),
            [SkillLoad.Cooldown] = skill.Cooldown,
            [SkillLoad.MpCost] = skill.MpAt(level),
            [SkillLoad.EffectRate] = skill.EffectAt(level),
        };
}
