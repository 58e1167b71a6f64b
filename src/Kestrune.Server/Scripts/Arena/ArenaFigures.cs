using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Server.Scripts.BossRaid;

namespace Kestrune.Server.Scripts.Arena;

/// <summary>
/// The figures that a fighter publishes for the arena's field, by which every other client there reckons the blows
/// that it takes from that fighter. The server holds them to what it knows of the character: its level, and no more
/// attack, critical damage or skill damage than the raid's proof allows the character to land, and no higher critical
/// or hit rate than its dexterity and worn things give it. So a changed client that publishes a huge attack, or a
/// critical blow every time that is never dodged, fells no honest opponent with it, whose own client would then tell
/// of its fall and hand the match, and its score, to the cheat. An honest record stays byte for byte as it was sent.
/// </summary>
public static class ArenaFigures
{
    /// <summary>The record to pass on, and the fighter that it holds the character to, if it is one.</summary>
    public sealed record HeldFigures(string Text, ArenaFighter? Fighter);

    static readonly JsonSerializerOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The game adds a rate's parts up in single precision, in an order of its own: the room left above the server's
    /// sum of them.
    /// </summary>
    const float RateRounding = 1e-4f;

    static readonly JsonDocumentOptions Reading = new() { AllowTrailingCommas = true };

    /// <summary>
    /// The record as the server passes it on: the one sent when it is within bounds, else its figures cut to them.
    /// Text that is no record the game reads as none, and goes on as it is; one that names a figure twice, which the
    /// game reads by its last, goes on as none, and so does a record published by no character of the sender's.
    /// </summary>
    public static HeldFigures Hold(Character? fighter, string published)
    {
        try
        {
            if (JsonNode.Parse(published.TrimStart('\uFEFF'), documentOptions: Reading) is not JsonObject record)
                return new(published, null);
            if (fighter is null)
                return new("", null);
            var changed = Bounds.Of(fighter).Apply(fighter, record);
            return new(changed ? record.ToJsonString(Format) : published, ArenaFighter.Of(fighter, record, Number));
        }
        catch (JsonException)
        {
            return new(published, null);
        }
        catch (ArgumentException)
        {
            return new("", null);
        }
    }

    /// <summary>The most that the character's own record allows of each figure that a blow is reckoned from.</summary>
    readonly record struct Bounds(
        int Level,
        float Attack,
        float CriticalDamage,
        float SkillBonus,
        float CriticalRate,
        float HitRate
    )
    {
        /// <summary>
        /// The rates are the game's own sums, which the server knows every part of: the critical rate from the
        /// dexterity, which no worn thing raises, and the critical rate that the weapon's gems, the accessories and the
        /// weapon's tier option add; the hit rate from the gems, the accessories and the tier option alone.
        /// Companions' gifts are published apart, and no arena blow reads them.
        /// </summary>
        public static Bounds Of(Character fighter)
        {
            var weapon = fighter.Bags.WornGear.FirstOrDefault(gear => gear.Kind == ItemKind.Weapon)?.AttackMax ?? 0;
            var attributes = fighter.Profile.Attributes;
            return new(
                fighter.Profile.Level,
                StatFormulas.Attack(attributes.Strength, weapon) * RaidProof.AttackHeadroom,
                Progression.CriticalDamage * RaidProof.CriticalHeadroom,
                RaidProof.SkillHeadroom - 1,
                StatFormulas.CriticalChance(attributes.Dexterity, WornRates.CriticalRate.Of(fighter.Bags))
                    + RateRounding,
                WornRates.HitRate.Of(fighter.Bags) + RateRounding
            );
        }

        /// <returns>Whether any figure had to be cut.</returns>
        public bool Apply(Character fighter, JsonObject record)
        {
            var changed = Exactly(record, "Level", Level);
            changed |= AtMost(record, "AttackMax", Attack);
            changed |= AtMost(record, "AttackMin", Attack);
            changed |= AtMost(record, "CriticalDamage", CriticalDamage);
            changed |= AtMost(record, "CriticalRate", CriticalRate);
            changed |= AtMost(record, "HitRate", HitRate);
            changed |= AtMost(record, "SkillDamageBonus", SkillBonus);
            changed |= AtMost(record, "AddSkillBonusDMG", SkillBonus);
            if (record["EquipSkills"] is JsonArray skills)
                foreach (var entry in skills.OfType<JsonObject>())
                    changed |= HoldSkill(fighter, entry);
            if (record["petItem"] is JsonArray team)
            {
                HashSet<long> listed = [];
                for (var place = 0; place < team.Count; place++)
                    if (team[place] is JsonObject entry)
                    {
                        // A companion listed twice would lend its figures to another place of the team.
                        var (isOwn, isCut) = listed.Add((long)(Number(entry, "itemID") ?? 0))
                            ? HoldCompanion(fighter, entry)
                            : (false, false);
                        if (!isOwn)
                            team[place] = null;
                        changed |= !isOwn || isCut;
                    }
            }
            return changed;
        }

        /// <summary>
        /// A companion of the team fights the others' fighters by its own figures, and by the options of the
        /// accessories that it wears: each held to the server's record of them. One that the team does not hold fights
        /// by none.
        /// </summary>
        /// <returns>Whether the companion is one of the team's, and whether any of its figures had to be cut.</returns>
        static (bool IsOwn, bool IsCut) HoldCompanion(Character fighter, JsonObject entry)
        {
            var id = (long)(Number(entry, "itemID") ?? 0);
            if (fighter.Bags.Team.FirstOrDefault(pet => pet.Id == id) is not { } companion)
                return (false, false);
            var changed = AtMost(entry, "petAttackMax", companion.AttackMax);
            changed |= AtMost(entry, "petAttackMin", companion.AttackMax);
            changed |= AtMost(entry, "petCritRate", companion.CritRate);
            // No reply gives a companion more critical damage than its kind's own.
            changed |= AtMost(entry, "petCritDamageUpgradeMultiplier", 0);
            changed |= AtMost(entry, "petSkillDamageMultiplier", companion.Row.Damage);
            HashSet<long> worn = [];
            foreach (var slot in (string[])["AmuletData", "Ring1Data", "Ring2Data"])
            {
                if (entry[slot] is not JsonObject accessory)
                    continue;
                var inventory = (long)(Number(accessory, "InventoryID") ?? 0);
                // An accessory shown in two slots would count its options twice.
                if (
                    worn.Add(inventory)
                    && fighter.Bags.AccessoriesOn(companion).FirstOrDefault(item => item.Id == inventory) is { } owned
                )
                    changed |= HoldOptions(accessory, owned);
                else
                    (entry[slot], changed) = (null, true);
            }
            return (true, changed);
        }

        /// <summary>An accessory's options, in the game's numbering of their kinds, at most as the server rolled them.</summary>
        static bool HoldOptions(JsonObject worn, OwnedAccessory owned)
        {
            var changed =
                worn["MainOption"] is JsonObject main
                && HoldOption(main, OptionKinds.OfMain(owned.MainOption), owned.MainOption);
            if (worn["SubOptions"] is JsonArray subs && subs.Count == owned.SubOptions.Count)
            {
                for (var index = 0; index < subs.Count; index++)
                    if (subs[index] is JsonObject sub)
                        changed |= HoldOption(sub, SubKind(owned.SubOptions[index]), owned.SubOptions[index]);
            }
            else if (worn["SubOptions"] is not null)
            {
                worn["SubOptions"] = new JsonArray([.. owned.SubOptions.Select(option => (JsonNode)Option(option))]);
                changed = true;
            }
            return changed;
        }

        static int SubKind(AccessoryBonus owned) => OptionKinds.OfSub(owned, forCompanion: true);

        static bool HoldOption(JsonObject option, int kind, AccessoryBonus owned) =>
            Exactly(option, "OptionKinds", kind) | AtMost(option, "Value", owned.Percent);

        static JsonObject Option(AccessoryBonus owned) =>
            new() { ["OptionKinds"] = SubKind(owned), ["Value"] = owned.Percent };

        /// <summary>An equipped skill hits as hard as the character's own level of it allows, by its own method.</summary>
        static bool HoldSkill(Character fighter, JsonObject entry)
        {
            var id = (int)(Number(entry, "Skill_Id") ?? 0);
            var skill = GameTables.Skills.FirstOrDefault(row => row.Id == id && row.Type == SkillClass.Active);
            var level = skill is null ? 0 : fighter.Skills.LevelOf(skill);
            if (skill is null || level == 0)
                return AtMost(entry, "SkillMultiplierUsed", 0);
            return AtMost(entry, "SkillMultiplierUsed", skill.DamageAt(level) * RaidProof.SkillHeadroom)
                | Exactly(entry, "SkillAttackMethod", skill.Method);
        }
    }

    /// <summary>A figure as the game reads it: a number, or a text that holds one; none if absent.</summary>
    static double? Number(JsonObject record, string name) =>
        record[name] switch
        {
            null => null,
            JsonValue value when value.TryGetValue(out double number) => number,
            JsonValue value when value.TryGetValue(out string? text) => double.TryParse(
                text,
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out var read
            )
                ? read
                : double.NaN,
            _ => double.NaN,
        };

    static bool AtMost(JsonObject record, string name, float most)
    {
        if (Number(record, name) is not { } number || number <= most)
            return false;
        record[name] = most;
        return true;
    }

    static bool Exactly(JsonObject record, string name, int value)
    {
        if (Number(record, name) is { } number && number == value)
            return false;
        record[name] = value;
        return true;
    }
}
