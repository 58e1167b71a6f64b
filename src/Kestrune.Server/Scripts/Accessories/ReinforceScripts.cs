/*
 * Raises an accessory's level in two ways. Upgrade turns the accessories that Fed reads from the
 * form into experience, which may lift the piece several levels. Ultimate stakes a charm, and
 * perhaps a shield, on one random roll for a single level, and leaves a failed roll to Missed.
 * Both check what they can before they change the piece, and both move its main option along with
 * its level.
 */
using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Server.Scripts.Accessories;

/// <summary>
/// Upgrading accessories: feeding others into a normal, rare or unique one for experience, and ultimate attempts on a
/// legendary one. The server's own records decide the grades, the experience, the chance and the price.
/// </summary>
static class ReinforceScripts
{
    [Script(nameof(Script.Accessories.UpgradeAccessory))]
    static object Upgrade(ScriptCall call, Character character, int targetid)
    {
        var accessory = character.Bags.Get<OwnedAccessory>(targetid);
        Refusal.Unless(
            accessory.Grade is >= AccessoryRules.Normal and <= AccessoryRules.Unique,
            eError.AccessoryRankError
        );
        Refusal.Unless(accessory.UpgradeLevel < accessory.MaxLevel, FullCode(accessory.Grade));
        // Fed checks every piece before any gold is spent or any piece removed.
        var fed = Fed(call, character, accessory);
        var discount = character.Skills.Levels.GetValueOrDefault(SmithPrices.DiscountSkill);
        character.Wallet.Spend(gold: AccessoryRules.UpgradePrice(fed.Count, discount));
        // Level and experience become one total, so that the fed experience can cross several
        // levels before LevelOf splits it again.
        var total = AccessoryRules.TotalExperience(accessory.Grade, accessory.UpgradeLevel, accessory.Experience);
        foreach (var material in fed)
        {
            // A fed piece counts by its grade alone; its own level adds nothing.
            total += AccessoryRules.ExperienceOf(material.Grade);
            character.Bags.Remove(material);
        }
        var (level, experience) = AccessoryRules.LevelOf(accessory.Grade, total);
        // This must come before the new level is stored, as it needs the old one: going from level
        // 3 to 5 adds MainOptionPerLevel twice.
        accessory.MainOption = accessory.MainOption with
        {
            Percent =
                accessory.MainOption.Percent + AccessoryRules.MainOptionPerLevel * (level - accessory.UpgradeLevel),
        };
        (accessory.UpgradeLevel, accessory.Experience) = (level, experience);
        return new Dictionary<string, object>
        {
            [Reply.UpgradeLevel] = level,
            [Reply.Experience] = experience,
            [Reply.MainOption] = accessory.MainOption.Percent,
            [Reply.Gold] = character.Wallet.Gold,
        };
    }

    [Script(nameof(Script.Accessories.UltimateUpgrade))]
    static object Ultimate(Character character, int targetid, int ReinforceCharmID, int ShieldID)
    {
        var accessory = character.Bags.Get<OwnedAccessory>(targetid);
        Refusal.Unless(accessory.Grade == AccessoryRules.Legendary, eError.AccessoryRankError);
        Refusal.Unless(accessory.UpgradeLevel < accessory.MaxLevel, eError.Legendary_AccessoryUpgradeFull);
        Refusal.Unless(ReinforceCharmID == AccessoryRules.Charm, eError.AccessoryMatierlError);
        // An id of 0 means that no shield is used.
        Refusal.Unless(ShieldID is 0 or AccessoryRules.Shield, eError.AccessoryMatierlError);
        var level = accessory.UpgradeLevel;
        var shielded = ShieldID == AccessoryRules.Shield;
        // Charm, shield and gold are checked before the roll but taken after it, because a miss
        // spends nothing and yet must not be open to someone who could not pay.
        Refusal.Unless(character.Bags.CountOf(AccessoryRules.Charm) > 0, eError.MatierlCountLack);
        if (shielded)
            Refusal.Unless(character.Bags.CountOf(AccessoryRules.Shield) > 0, eError.MatierlCountLack);
        var discount = character.Skills.Levels.GetValueOrDefault(SmithPrices.DiscountSkill);
        var price = AccessoryRules.UltimateUpgradePrice(discount);
        Refusal.Unless(character.Wallet.Gold >= price, eError.GoldLack);
        // The roll is at least 0 and below 100, and a miss is a roll that reaches the chance: at a
        // chance of 30, 29.9 succeeds and 30 fails.
        if (character.Store.Random.NextSingle() * 100 >= AccessoryRules.UltimateChance(level))
            return Missed(character, accessory, breaks: level >= AccessoryRules.BreaksFrom && !shielded);

        character.Bags.Consume(AccessoryRules.Charm, 1);
        // Below ShieldFrom a shield that was sent stays in the bag, though the character had to
        // own one.
        if (shielded && level >= AccessoryRules.ShieldFrom)
            character.Bags.Consume(AccessoryRules.Shield, 1);
        character.Wallet.Spend(gold: price);
        accessory.UpgradeLevel = level + 1;
        // The gain is looked up by the level the piece had before this attempt.
        accessory.MainOption = accessory.MainOption with
        {
            Percent = accessory.MainOption.Percent + AccessoryRules.UltimateGain(level),
        };
        return new Dictionary<string, object>
        {
            [Reply.UpgradeLevel] = accessory.UpgradeLevel,
            [Reply.MainOption] = accessory.MainOption.Percent,
            [Reply.Gold] = character.Wallet.Gold,
        };
    }

    /// <summary>
    /// A miss is answered by its code alone and spends nothing, since the screen shows the purse, the charm and the
    /// shield as they were after it. Without a shield from +10 the piece breaks; it leaves its wearer first, as a worn
    /// accessory cannot be taken away.
    /// </summary>
    static Dictionary<string, object> Missed(Character character, OwnedAccessory accessory, bool breaks)
    {
        // A miss is returned and not thrown as a Refusal, so that ScriptRunner.Run still reaches
        // the step that keeps replies, and a resend can get the same answer without a new roll.
        if (!breaks)
            return new() { [Script.Common.CodeKey] = (int)eError.AccessoryUltimateUpgradeFailure };
        accessory.TakeOff();
        character.Bags.Remove(accessory);
        return new() { [Script.Common.CodeKey] = (int)eError.AccessoryUltimateUpgradeDestruction };
    }

    // The form's material cells in order, each a different unworn accessory of the character's other than the main one.
    static List<OwnedAccessory> Fed(ScriptCall call, Character character, OwnedAccessory main)
    {
        var ids = new List<int>();
        for (var number = 1; number <= AccessoryRules.MostAtOnce; number++)
        {
            var field = Field.Fed(number);
            var text = call.Form.Has(field) ? call.Form.Get<string>(field) : "";
            // Empty or absent cells are passed over, so cells 1 and 3 alone give two ids.
            if (text.Length == 0)
                continue;
            Refusal.Unless(int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var id));
            ids.Add(id);
        }
        Refusal.Unless(ids.Count > 0, eError.MatierlCountLack);
        // An id given twice would add its experience twice: 7 and 7 leave one distinct id of two
        // and are refused. The main piece cannot be fed to itself.
        Refusal.Unless(ids.Distinct().Count() == ids.Count && !ids.Contains(main.Id), eError.AccessoryMatierlError);
        var fed = ids.ConvertAll(character.Bags.Get<OwnedAccessory>);
        Refusal.Unless(fed.TrueForAll(material => !material.IsInUse), eError.AccessoryMatierlError);
        return fed;
    }

    /// <summary>
    /// The codes for a full piece run downwards as the grade rises: normal takes the named code,
    /// the next grade the value one below, unique the one two below if it is two grades up.
    /// Renumbering the enum would break this.
    /// </summary>
    static eError FullCode(int grade) => eError.Normal_AccessoryUpgradeFull - (grade - AccessoryRules.Normal);
}
