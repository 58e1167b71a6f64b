using Reply = Kestrune.Protocol.Scripts.Script.Roster.Reply;

namespace Kestrune.Server.Scripts.Characters;

static class CharacterListScripts
{
    const string NoCostume = "0";

    static readonly GearPiece[] CostumePieces = [GearPiece.Shirt, GearPiece.Pants, GearPiece.Gauntlet, GearPiece.Shoes];

    /// <summary>The gem bonuses that the selection screen counts, by their number, but for the maximums'.</summary>
    static readonly Dictionary<int, string> BonusNames = new()
    {
        [1] = "ADD_DMG",
        [3] = "CRIT_RATE",
        [4] = "CRIT_DMG",
    };

    const string HpBonus = "HP";
    const string MpBonus = "MP";
    const string StrengthBonus = "STR";

    /// <summary>The armour's points that make one point of the defence that the selection shows.</summary>
    const int PointsPerDefense = 5;

    [Script(nameof(Script.Roster.CharacterList))]
    static object List(ScriptCall call)
    {
        var characters = call.Store.Characters.Of(call.Account.Id);
        var slots = Array.ConvertAll(
            [Character.MaleSlot, Character.FemaleSlot],
            slot => characters.Find(character => character.Slot == slot)
        );
        var fighting = characters.ToDictionary(character => character.Id, character => character.Fighting);
        return new Dictionary<string, object>
        {
            [Reply.Looks] = new Dictionary<string, object>
            {
                [Script.Records.Looks.Hair] = slots.Select(character => character?.Profile.Hair ?? 0),
                [Script.Records.Looks.Face] = slots.Select(character => character?.Profile.Face ?? 0),
            },
            [Reply.Stats] = characters.Select(character =>
                ScriptReply.Merge(
                    ProfileReplies.Attributes(character.Profile),
                    new Dictionary<string, object>
                    {
                        [Script.Records.Stats.Slot] = character.Slot,
                        [Script.Records.Stats.Name] = character.Name,
                    }
                )
            ),
            [Reply.Gear] =
                from character in characters
                from row in GearRows(character, fighting[character.Id].Defense)
                select ScriptReply.Merge(row, new Dictionary<string, object> { [Reply.GearWearer] = character.Slot }),
            [Reply.Gems] = characters.SelectMany(character => GemBonuses(character, fighting[character.Id].AttackMax)),
            [Reply.Costumes] =
                from character in slots
                from piece in CostumePieces
                select character?.Bags.WornCostumes.FirstOrDefault(costume => costume.Row.Piece == piece)?.Name
                    ?? NoCostume,
        };
    }

    /// <summary>
    /// What the character wears, each piece as it is. The selection takes its defence from the armour's own alone, so
    /// where the town counts more (gems, accessories, the guild, buffs, the tier option, the defence skill), a bare
    /// shirt before them, which dresses nobody, holds the points that bring the armour's to the town's defence.
    /// </summary>
    static IEnumerable<Dictionary<string, object>> GearRows(Character character, int defense)
    {
        var worn = character.Bags.WornGear.ToList();
        var own = worn.Where(gear => gear.Row.Piece != GearPiece.Weapon).Sum(gear => gear.Defense);
        var rows = worn.Select(WornReplies.Gear);
        return StatFormulas.Defense(own) == defense
            ? rows
            : rows.Prepend(
                new Dictionary<string, object>
                {
                    [Script.Records.Gear.Piece] = WireWords.Upper(GearPiece.Shirt),
                    [Script.Records.Gear.Name] = "",
                    [Script.Records.Gear.AttackMin] = 0,
                    [Script.Records.Gear.AttackMax] = 0,
                    [Script.Records.Gear.Defense] = (defense - 1) * PointsPerDefense - own,
                }
            );
    }

    /// <summary>
    /// The strength that brings the selection's attack, the strength and the weapon's best, to the town's.
    /// </summary>
    static int WholeStrengthBonus(Character character, int attackMax) =>
        attackMax - StatFormulas.Attack(character.Profile.Attributes.Strength, character.WeaponAttackMax);

    /// <summary>
    /// The gems' bonuses, and the maximum HP's and MP's each in one row that holds all that the town counts of it, so
    /// that the selection's formula, which takes the gems' bonuses alone, shows the town's maximums; and a strength row
    /// that does so for the attack.
    /// </summary>
    static IEnumerable<object> GemBonuses(Character character, int attackMax) =>
        (
            from gear in character.Bags.WornGear
            from gem in gear.Gems
            where BonusNames.ContainsKey(gem.Row.Bonus)
            select (BonusNames[gem.Row.Bonus], gem.Value)
        )
            .Concat([
                (HpBonus, character.WholeHpBonus),
                (MpBonus, character.MpBonus),
                (StrengthBonus, WholeStrengthBonus(character, attackMax)),
            ])
            .Where(bonus => bonus.Item2 != 0)
            .Select(bonus =>
                (object)
                    new Dictionary<string, object>
                    {
                        [Reply.GemWearer] = character.Slot,
                        [Script.Records.Gem.Bonus] = bonus.Item1,
                        [Script.Records.Gem.Value] = bonus.Item2,
                    }
            );
}
