using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Server.Scripts.Accessories;

/// <summary>Giving a unique or legendary accessory new sub-options: its own scroll, and gold that grows with each giving.</summary>
static class OptionScripts
{
    [Script(nameof(Script.Accessories.GiveOptions))]
    static object Give(Character character, int targetid, int accessory_type, int optionscroll)
    {
        var accessory = character.Bags.Get<OwnedAccessory>(targetid);
        Refusal.Unless(accessory.Grade >= AccessoryRules.Unique, eError.AccessoryRankError);
        Refusal.Unless(optionscroll == AccessoryRules.ScrollOf((int)accessory.Row.Type), eError.AccessoryMatierlError);
        character.Bags.Consume(optionscroll, 1);
        var discount = character.Skills.Levels.GetValueOrDefault(SmithPrices.DiscountSkill);
        character.Wallet.Spend(
            gold: AccessoryRules.Discounted(AccessoryRules.GivingPrice(accessory.UpgradeTries), discount)
        );
        accessory.UpgradeTries++;
        accessory.RollSubOptions(character.Store.Random);
        // The giving count, the purse and the three new options: the options' kinds follow the type of each copy of the
        // piece that takes them, so the reply names no type of its own.
        var reply = new Dictionary<string, object>
        {
            [Script.Records.Accessory.UpgradeTries] = accessory.UpgradeTries,
            [Reply.Gold] = character.Wallet.Gold,
        };
        foreach (var (index, option) in accessory.SubOptions.Index())
        {
            reply[Script.Records.Accessory.SubOptionType(index + 1)] = option.Type;
            reply[Script.Records.Accessory.SubOptionAmount(index + 1)] = option.Percent;
        }
        return reply;
    }
}
