/*
 * Writes an owned companion as JSON for the bag, the character load or the team load. All three
 * share the members that Record lists under neutral keys; the loads add the team order and the
 * place beside the hero, the bag adds two team statuses. Write then applies the spelling of the
 * reply in question, so a member added to Record reaches all three.
 */
using System.Text.Json.Nodes;
using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Server.Replies;

/// <summary>A companion in the three spellings that clients read: one record, spelt by the contract.</summary>
public static class CompanionReplies
{
    /// <summary>The pace of a character in town, per physics step.</summary>
    const float TownSpeed = 0.096f;
    /// <summary>
    /// Sent for both the town speed scale and the ordinary speed scale.
    /// </summary>
    const float NormalPlayback = 1;

    /// <summary>
    /// The statuses ask only whether a slot is set, so slot 0 counts as being in the team. For a
    /// companion outside the team, 0 stands in as the slot, which Record uses for nothing but the
    /// starting point.
    /// </summary>
    public static object InBag(OwnedCompanion pet) =>
        Write(
            Companion.BagSpelling,
            [
                .. Record(pet, pet.TeamSlot ?? 0),
                new(Companion.InTeam, WireWords.Status(pet.TeamSlot is not null)),
                new(Companion.InArenaTeam, WireWords.Status(pet.ArenaSlot is not null)),
            ]
        );

    // The character load names each member's place as the team load does, since a team may have a gap in it.
    public static object InCharacterLoad(OwnedCompanion pet, int slot) =>
        Write(Companion.LoadSpelling, [new(Companion.TeamOrder, slot), .. Record(pet, slot), .. Place(pet, slot)]);

    /// <summary>
    /// Holds the same members as the character load and differs only in the spelling.
    /// </summary>
    public static object InTeamLoad(OwnedCompanion pet, int slot) =>
        Write(Companion.TeamSpelling, [new(Companion.TeamOrder, slot), .. Record(pet, slot), .. Place(pet, slot)]);

    /// <summary>
    /// Keys must still be the neutral ones here, since this is where the spelling is applied.
    /// </summary>
    static JsonObject Write(RecordKeys spelling, IEnumerable<KeyValuePair<string, object>> record) =>
        ScriptReply.Merge(spelling.Spell(record));

    /// <summary>
    /// What belongs to the kind, such as reach, skill and cooldown, comes from the table row;
    /// level, grade and fighting values come from the companion itself.
    /// </summary>
    static IEnumerable<KeyValuePair<string, object>> Record(OwnedCompanion pet, int slot)
    {
        var kind = pet.Row;
        // The list is filled at once, so an effect without a key throws here and not later when
        // the reply is written. One flag, HelpsAllies, fills two members, and one reach serves
        // both attacks.
        return
        [
            new(Companion.AttackSpeedScale, CompanionGrowth.AttackPace),
            new(Companion.TownSpeed, TownSpeed),
            new(Companion.TownSpeedScale, NormalPlayback),
            new(Companion.BuffsItself, WireWords.Flag(kind.HelpsAllies)),
            new(Companion.BuffsCompanions, WireWords.Flag(kind.HelpsAllies)),
            new(Companion.BuffsCharacter, WireWords.Flag(kind.HelpsPlayer)),
            new(Companion.HindersMonsters, WireWords.Flag(kind.HindersEnemies)),
            new(Companion.SkillFollows, WireWords.Flag(kind.SkillSticks)),
            new(Companion.AreaRebuffs, 0),
            new(Companion.FirstAttackReach, kind.Build.Reach),
            new(Companion.SecondAttackReach, kind.Build.Reach),
            new(Companion.SkillReach, kind.Build.SkillReach),
            .. CompanionEffectKeys.Of(kind),
            new(Companion.Name, pet.Name),
            new(Companion.Id, pet.Id),
            new(Companion.Role, kind.Role.ToString()),
            new(Companion.Premium, WireWords.Flag(kind.IsPremium)),
            new(Companion.Grade, WireWords.Stars(pet.Grade)),
            new(Companion.Price, pet.Price),
            new(Companion.Skill, kind.Skill),
            new(Companion.Cooldown, kind.Cooldown),
            new(Companion.SkillDamage, kind.Damage),
            new(Companion.Level, pet.Level),
            new(Companion.Experience, pet.Experience),
            new(Companion.RequiredExperience, pet.RequiredExperience),
            new(Companion.AttackMin, pet.AttackMin),
            new(Companion.AttackMax, pet.AttackMax),
            new(Companion.Hp, pet.Hp),
            new(Companion.Defense, pet.Defense),
            new(Companion.CritRate, pet.CritRate),
            new(Companion.Loyalty, pet.Loyalty),
            new(Companion.StrengthenLevel, pet.StrengthenLevel),
            new(Companion.MaxStrengthenLevel, pet.MaxStrengthenLevel),
            new(Companion.StrengthenExperience, pet.StrengthenExperience),
            new(Companion.RequiredStrengthenExperience, pet.RequiredStrengthenExperience),
            new(Companion.FodderExperience, pet.FodderExperience),
            new(Companion.Speed, kind.Build.Speed),
            new(Companion.SpeedScale, NormalPlayback),
            new(Companion.StartingPoint, pet.TeamPosition ?? slot + 1),
        ];
    }

    /// <summary>Where a member of the team stands beside the hero; the bag leaves it out.</summary>
    static IEnumerable<KeyValuePair<string, object>> Place(OwnedCompanion pet, int slot)
    {
        // TeamPosition counts from 1, the slot and this table from 0. The subtraction binds before
        // "??", and null minus 1 stays null, so an unset position falls back to the slot. Position
        // 3 gives index 2, and so does no position in slot 2; Record sends starting point 3 in
        // both cases, so the two must change together.
        var place = GameTables.TeamPlaces[pet.TeamPosition - 1 ?? slot];
        return
        [
            new(Companion.Range, place.Range),
            new(Companion.Overlap, place.Overlap),
            new(Companion.Offset, place.Offset),
        ];
    }
}
