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

    [Script(nameof(Script.Roster.CharacterList))]
    static object List(ScriptCall call)
    {
        var characters = call.Store.Characters.Of(call.Account.Id);
        var slots = Array.ConvertAll(
            [Character.MaleSlot, Character.FemaleSlot],
            slot => characters.Find(character => character.Slot == slot)
        );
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
                from gear in character.Bags.WornGear
                select ScriptReply.Merge(
                    WornReplies.Gear(gear),
                    new Dictionary<string, object> { [Reply.GearWearer] = character.Slot }
                ),
            [Reply.Gems] = characters.SelectMany(GemBonuses),
            [Reply.Costumes] =
                from character in slots
                from piece in CostumePieces
                select character?.Bags.WornCostumes.FirstOrDefault(costume => costume.Row.Piece == piece)?.Name
                    ?? NoCostume,
        };
    }

    /// <summary>
    /// The gems' bonuses, and the maximum HP's and MP's each in one row that holds all that the town counts of it, so
    /// that the selection's formula, which takes the gems' bonuses alone, shows the town's maximums.
    /// </summary>
    static IEnumerable<object> GemBonuses(Character character) =>
        (
            from gear in character.Bags.WornGear
            from gem in gear.Gems
            where BonusNames.ContainsKey(gem.Row.Bonus)
            select (BonusNames[gem.Row.Bonus], gem.Value)
        )
            .Concat([(HpBonus, character.WholeHpBonus), (MpBonus, character.MpBonus)])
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
