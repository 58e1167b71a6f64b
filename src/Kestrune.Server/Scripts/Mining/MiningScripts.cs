/*
 * Runs gathering as a visit kept in the character's MineVisit state. CheckLevel must come first:
 * it begins the visit for either mine or jungle, and both gathering and drinking a potion refuse a
 * visit that is not accepted. The two gathering scripts differ only in the flag they hand to
 * Gather, which checks, draws, spends MP, credits the find and raises the skill, in that order.
 */
using static Kestrune.Protocol.Scripts.Script.Mining;

namespace Kestrune.Server.Scripts.Mining;

/// <summary>
/// The mine and the jungle. The server decides who may gather, each find, what it costs in MP and when the gathering
/// skill rises; the level and MP that a form might state are not believed.
/// </summary>
static class MiningScripts
{
    /// <summary>
    /// The level is tested before Begin, so a hero below the minimum starts no visit. The place
    /// chosen here binds the visit: Gather refuses a call for the other one.
    /// </summary>
    [Script(nameof(Script.Mining.CheckLevel))]
    static object CheckLevel(ScriptCall call, Character character, [Range(0, 1)] int isJungle)
    {
        Refusal.Unless(character.Profile.Level >= MiningRules.MinimumLevel, eError.MinLevelError_10);
        var visit = character.State<MineVisit>();
        visit.Begin(isJungle == 1, character.MaxMp);
        return new Dictionary<string, object>
        {
            [Reply.MaxMp] = visit.MaxMp,
            [Reply.Mp] = visit.Mp,
            [Reply.MpConsumption] = MiningRules.MpPerFind,
        };
    }

    [Script(nameof(Script.Mining.MiningResource))]
    static object MiningResource(ScriptCall call, Character character, RoomHub rooms, ChatHub chat) =>
        Gather(call, character, rooms, chat, jungle: false);

    [Script(nameof(Script.Mining.GatheringResource))]
    static object GatheringResource(ScriptCall call, Character character, RoomHub rooms, ChatHub chat) =>
        Gather(call, character, rooms, chat, jungle: true);

    /// <summary>
    /// The form's slot may only be 2 and does not choose the potion: the first non-empty MP stack
    /// lying in a potion slot is taken. A full MP bar is refused, so no potion is wasted on it.
    /// </summary>
    [Script(nameof(Script.Mining.UseMpPotion))]
    static object UseMpPotion(Character character, [Range(2, 2)] int slot)
    {
        var visit = character.State<MineVisit>().Measured(character.MaxMp);
        Refusal.Unless(visit.IsAccepted && visit.Mp < visit.MaxMp, eError.MpPotionRefused);
        var potion =
            character
                .Bags.All<ItemStack>(ItemKind.Consumable)
                .FirstOrDefault(stack =>
                    stack.IsInPotionSlot
                    && stack.Count > 0
                    && (stack.Row as ConsumableRow)?.Use == ConsumableUse.MpRegen
                )
            ?? throw new Refusal(eError.MpPotionRefused);
        // Worked out before Consume, so a potion that would give nothing is refused and kept.
        var gives = MiningRules.PotionMp(potion.Row.Name, visit.MaxMp);
        Refusal.Unless(gives > 0, eError.MpPotionRefused);
        character.Bags.Consume(potion.ItemId, 1);
        // Capped at the maximum: with 90 of 100 MP, a potion giving 30 ends at 100.
        visit.Mp = Math.Min(visit.MaxMp, visit.Mp + gives);
        return new Dictionary<string, object>
        {
            [Reply.MaxMp] = visit.MaxMp,
            [Reply.Mp] = visit.Mp,
            [Reply.PotionCount] = character.Bags.CountOf(potion.ItemId),
        };
    }

    /// <summary>
    /// The refusals all stand ahead of the draw, so a refused call spends no MP and credits
    /// nothing.
    /// </summary>
    static object Gather(ScriptCall call, Character character, RoomHub rooms, ChatHub chat, bool jungle)
    {
        var (visit, now) = (character.State<MineVisit>().Measured(character.MaxMp), call.Store.Now);
        Refusal.Unless(visit.IsAccepted && visit.Jungle == jungle);
        Refusal.Unless(InChannelOf(rooms.Find(call.Account.Id)?.Room, jungle));
        // A visit without an earlier find passes at once. Were SecondsPerFind 4, a gap of 3.75
        // seconds would be enough.
        Refusal.Unless(
            visit.LastFindAt is not { } last || (now - last).TotalSeconds >= MiningRules.SecondsPerFind - Leeway
        );
        Refusal.Unless(visit.Mp >= MiningRules.MpPerFind);

        var skill = GameTables.Skill(SkillRow.MasteryId);
        var book = character.Skills;
        // A level below 1 counts as 1, both for the draw's weights and for the rise, which then
        // leads to 2.
        var level = Math.Max(1, book.LevelOf(skill));
        var find = Draw(jungle, level, character.Store.Random);
        // MP is paid for an empty draw too; only the proficiency depends on finding something.
        visit.Spend(MiningRules.MpPerFind, now);
        Credit(character, find);
        if (find != 0)
        {
            // The count only grows on a find, so the client's test of it meets each level's end exactly once.
            book.Proficiency++;
            // Tests the count after its increase against the level before it, so one call raises
            // the skill by one level at most, and not past MaxLevel.
            if (MiningRules.Rises(level, book.Proficiency) && level < skill.MaxLevel)
                book.Levels[skill.Id] = level + 1;
        }
        if (MiningRules.IsRare(find))
            chat.Finds.Grant(call.Account.Id);
        return new Dictionary<string, object>
        {
            [Reply.Data] = find,
            [Reply.MaxMp] = visit.MaxMp,
            [Reply.Mp] = visit.Mp,
            [Reply.Stamina] = character.Stamina.Amount,
            [Reply.MineCount] = book.Proficiency,
        };
    }

    /// <summary>A reply's way back and the next form's way out may let a find come a little early by the server's clock.</summary>
    const double Leeway = 0.25;

    /// <summary>
    /// Keys become stamina instead of items; other numbers are item ids. Gather reads the stamina
    /// for its reply afterwards, so a key found shows at once.
    /// </summary>
    static void Credit(Character character, int find)
    {
        switch (find)
        {
            case 0:
                break;
            case MiningRules.Key:
                character.Stamina.Add(MiningRules.KeyStamina);
                break;
            case MiningRules.KeyPackage:
                character.Stamina.Add(MiningRules.KeyPackageStamina);
                break;
            default:
                character.ReceiveRegardless(GameTables.Item(find));
                break;
        }
    }

    /// <summary>
    /// Weighted draw: with weights 5, 3 and 2 the roll is 0 to 9, and a roll of 6 falls to 1, then
    /// to -2, which picks the second find.
    /// </summary>
    static int Draw(bool jungle, int skillLevel, Random random)
    {
        var finds = MineFind.All.Where(find => find.Jungle == jungle).ToArray();
        var roll = random.Next(finds.Sum(find => find.WeightAt(skillLevel)));
        foreach (var find in finds)
            if ((roll -= find.WeightAt(skillLevel)) < 0)
                return find.Id;
        // Reached when the weights add up to 0, as with no finds for the place: the roll is then 0
        // and does not drop below it.
        return 0;
    }

    /// <summary>
    /// A character in no room is refused; the channel's name is matched with regard to case.
    /// </summary>
    static bool InChannelOf(string? room, bool jungle) =>
        room is not null
        && RoomKinds.IsChannel(room)
        && room.Contains(jungle ? ChatRules.JungleChannel : ChatRules.MineChannel, StringComparison.Ordinal);
}
