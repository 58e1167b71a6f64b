using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Server.Replies;

/// <summary>A companion in the three spellings that clients read.</summary>
public static class CompanionReplies
{
    /// <summary>The pace of a character in town, per physics step.</summary>
    const float TownSpeed = 0.096f;
    const float NormalPlayback = 1;

    public static object InBag(OwnedCompanion pet) =>
        ScriptReply.Merge(
            Common(pet.Row),
            Reach(pet.Row),
            CompanionEffectKeys.Short(pet.Row),
            new Dictionary<string, object>
            {
                [BagCompanion.Name] = pet.Name,
                [BagCompanion.Id] = pet.Id,
                [BagCompanion.Role] = pet.Row.Role.ToString(),
                [ShortCompanion.Premium] = WireWords.Flag(pet.Row.IsPremium),
                [BagCompanion.Grade] = WireWords.Stars(pet.Grade),
                [BagCompanion.Price] = pet.Price,
                [BagCompanion.InTeam] = WireWords.Status(pet.TeamSlot is not null),
                [BagCompanion.InArenaTeam] = WireWords.Status(pet.ArenaSlot is not null),
                [BagCompanion.StartingPoint] = pet.TeamPosition ?? (pet.TeamSlot ?? 0) + 1,
                [BagCompanion.Skill] = pet.Row.Skill,
                [BagCompanion.Cooldown] = pet.Row.Cooldown,
                [ShortCompanion.SkillDamage] = pet.Row.Damage,
                [BagCompanion.Level] = pet.Level,
                [BagCompanion.Experience] = pet.Experience,
                [BagCompanion.RequiredExperience] = pet.RequiredExperience,
                [BagCompanion.AttackMin] = pet.AttackMin,
                [BagCompanion.AttackMax] = pet.AttackMax,
                [Companion.Hp] = pet.Hp,
                [Companion.Defense] = pet.Defense,
                [BagCompanion.CritRate] = pet.CritRate,
                [BagCompanion.Loyalty] = pet.Loyalty,
                [BagCompanion.StrengthenLevel] = pet.StrengthenLevel,
                [BagCompanion.MaxStrengthenLevel] = pet.MaxStrengthenLevel,
                [BagCompanion.StrengthenExperience] = pet.StrengthenExperience,
                [BagCompanion.RequiredStrengthenExperience] = pet.RequiredStrengthenExperience,
                [BagCompanion.FodderExperience] = pet.FodderExperience,
                [BagCompanion.Speed] = pet.Row.Build.Speed,
                [ShortCompanion.SpeedScale] = NormalPlayback,
            }
        );

    public static object InCharacterLoad(OwnedCompanion pet, int slot) =>
        ScriptReply.Merge(
            Common(pet.Row),
            Reach(pet.Row),
            CompanionEffectKeys.Short(pet.Row),
            new Dictionary<string, object>
            {
                [LoadedCompanion.Name] = pet.Name,
                [LoadedCompanion.Id] = pet.Id,
                [Companion.Role] = pet.Row.Role.ToString(),
                [ShortCompanion.Premium] = WireWords.Flag(pet.Row.IsPremium),
                [Companion.Grade] = WireWords.Stars(pet.Grade),
                [LoadedCompanion.Price] = pet.Price,
                [LoadedCompanion.Skill] = pet.Row.Skill,
                [LoadedCompanion.Cooldown] = pet.Row.Cooldown,
                [ShortCompanion.SkillDamage] = pet.Row.Damage,
                [Companion.Level] = pet.Level,
                [LoadedCompanion.Experience] = pet.Experience,
                [LoadedCompanion.RequiredExperience] = pet.RequiredExperience,
                [LoadedCompanion.AttackMin] = pet.AttackMin,
                [LoadedCompanion.AttackMax] = pet.AttackMax,
                [LoadedCompanion.Hp] = pet.Hp,
                [LoadedCompanion.Defense] = pet.Defense,
                [LoadedCompanion.CritRate] = pet.CritRate,
                [Companion.Loyalty] = pet.Loyalty,
                [LoadedCompanion.StrengthenLevel] = pet.StrengthenLevel,
                [LoadedCompanion.MaxStrengthenLevel] = pet.MaxStrengthenLevel,
                [LoadedCompanion.StrengthenExperience] = pet.StrengthenExperience,
                [LoadedCompanion.RequiredStrengthenExperience] = pet.RequiredStrengthenExperience,
                [LoadedCompanion.FodderExperience] = pet.FodderExperience,
                [LoadedCompanion.Speed] = pet.Row.Build.Speed,
                [ShortCompanion.SpeedScale] = NormalPlayback,
                [LoadedCompanion.StartingPoint] = pet.TeamPosition ?? slot + 1,
                [LoadedCompanion.Range] = PlaceOf(pet, slot).Range,
                [LoadedCompanion.Overlap] = PlaceOf(pet, slot).Overlap,
                [LoadedCompanion.Offset] = PlaceOf(pet, slot).Offset,
            }
        );

    public static object InTeamLoad(OwnedCompanion pet, int slot) =>
        ScriptReply.Merge(
            Common(pet.Row),
            CompanionEffectKeys.Long(pet.Row),
            new Dictionary<string, object>
            {
                [Companion.TeamOrder] = slot,
                [Companion.Name] = pet.Name,
                [Companion.Id] = pet.Id,
                [Companion.Role] = pet.Row.Role.ToString(),
                [Companion.Premium] = WireWords.Flag(pet.Row.IsPremium),
                [Companion.Grade] = WireWords.Stars(pet.Grade),
                [Companion.Price] = pet.Price,
                [Companion.Skill] = pet.Row.Skill,
                [Companion.Cooldown] = pet.Row.Cooldown,
                [Companion.SkillDamage] = pet.Row.Damage,
                [Companion.Level] = pet.Level,
                [Companion.Experience] = pet.Experience,
                [Companion.RequiredExperience] = pet.RequiredExperience,
                [Companion.AttackMin] = pet.AttackMin,
                [Companion.AttackMax] = pet.AttackMax,
                [Companion.Hp] = pet.Hp,
                [Companion.Defense] = pet.Defense,
                [Companion.CritRate] = pet.CritRate,
                [Companion.Loyalty] = pet.Loyalty,
                [Companion.StrengthenLevel] = pet.StrengthenLevel,
                [Companion.MaxStrengthenLevel] = pet.MaxStrengthenLevel,
                [Companion.StrengthenExperience] = pet.StrengthenExperience,
                [Companion.RequiredStrengthenExperience] = pet.RequiredStrengthenExperience,
                [Companion.FodderExperience] = pet.FodderExperience,
                [Companion.Speed] = pet.Row.Build.Speed,
                [Companion.SpeedScale] = NormalPlayback,
                [Companion.FirstAttackReach] = pet.Row.Build.Reach,
                [Companion.SecondAttackReach] = pet.Row.Build.Reach,
                [Companion.SkillReach] = pet.Row.Build.SkillReach,
                [Companion.StartingPoint] = pet.TeamPosition ?? slot + 1,
                [Companion.Range] = PlaceOf(pet, slot).Range,
                [Companion.Overlap] = PlaceOf(pet, slot).Overlap,
                [Companion.Offset] = PlaceOf(pet, slot).Offset,
            }
        );

    static object Reach(CompanionRow kind) =>
        new Dictionary<string, object>
        {
            [ShortCompanion.FirstAttackReach] = kind.Build.Reach,
            [ShortCompanion.SecondAttackReach] = kind.Build.Reach,
            [ShortCompanion.SkillReach] = kind.Build.SkillReach,
        };

    static object Common(CompanionRow kind) =>
        new Dictionary<string, object>
        {
            [Companion.AttackSpeedScale] = NormalPlayback,
            [Companion.TownSpeed] = TownSpeed,
            [Companion.TownSpeedScale] = NormalPlayback,
            [Companion.BuffsItself] = WireWords.Flag(kind.HelpsAllies),
            [Companion.BuffsCompanions] = WireWords.Flag(kind.HelpsAllies),
            [Companion.BuffsCharacter] = WireWords.Flag(kind.HelpsPlayer),
            [Companion.HindersMonsters] = WireWords.Flag(kind.HindersEnemies),
            [Companion.SkillFollows] = WireWords.Flag(kind.SkillSticks),
            [Companion.AreaRebuffs] = 0,
        };

    static TeamPlaceRow PlaceOf(OwnedCompanion pet, int slot) => GameTables.TeamPlaces[pet.TeamPosition - 1 ?? slot];
}
