/*
 * Reforging and transcendence alternate on one piece and share its experience, its stats and the
 * unreforged copies of those stats. Reforge turns essences into experience and computes the stats
 * anew from the copies. Transcend needs a full bar, grows the stats as they stand, sets experience
 * and copies back to zero and leaves the options to GrowOptions. Both reach the piece through
 * TierPiece and make their own checks before they spend gold or materials. The two previews use
 * the same helpers but leave the piece unchanged.
 */
using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Server.Scripts.Blacksmith;

/// <summary>
/// Reforging and transcendence of tier pieces. Reforging fills a piece's bar with weekday essences, which grow its
/// stats by the bar's share; a full bar lets the piece take its next red star, which grows them again, empties the
/// bar and, at stars 3 and 6, gives a new option or raises them all. Both sides price and grow by the same rules.
/// </summary>
static class TierScripts
{
    const int FirstTierLevel = OptionRules.FirstTierLevel;
    /// <summary>
    /// Up to this level, a piece with a free slot gains a new option at an option star; above it,
    /// the star raises the options it has.
    /// </summary>
    const int LastNewOptionLevel = 79;
    const int StarsPerOptionStep = 3;
    const int StepsPerBand = 10;
    const int LevelsPerBand = 5;
    const char PairSeparator = ',';
    const char CountSeparator = ':';

    /// <summary>
    /// Replies with the stats from before the bar's growth, since Reforge grows those and not the
    /// current ones.
    /// </summary>
    [Script(nameof(Script.Blacksmith.ReforgePreview))]
    static object PreviewReforge(Character character, int invenType, int main_inventoryID)
    {
        var piece = TierPiece(character, invenType, main_inventoryID);
        return piece.Kind == ItemKind.Weapon
            ? new Dictionary<string, object>
            {
                [Reply.AttackMin] = UnreforgedMin(piece),
                [Reply.AttackMax] = UnreforgedMax(piece),
            }
            : new Dictionary<string, object> { [Reply.ReforgeDefence] = UnreforgedDefense(piece) };
    }

    [Script(nameof(Script.Blacksmith.Reforge))]
    static object Reforge(Character character, int invenType, int main_inventoryID, string matUpgradeInfo)
    {
        var piece = TierPiece(character, invenType, main_inventoryID);
        var required = piece.RequiredExperience;
        // A full bar is refused, so the cap on the gain below leaves room for at least 1.
        Refusal.Unless(piece.Experience < required);
        var counts = Essences(matUpgradeInfo);
        Refusal.Unless(counts.Values.Sum() > 0);
        // Null when the table has no row for this sort of piece; the units then count with a
        // multiplier of 1.
        var bonus = GameTables.Reforge.FirstOrDefault(row => row.Piece == piece.Row.Piece);
        var gained = 0;
        foreach (var (essence, count) in counts)
        {
            Refusal.Unless(character.Bags.CountOf(essence.Id) >= count, eError.MatierlCountLack);
            // The day counts from 1 and the position from 0, so a row with day 3 favours the
            // essence at position 2. Today's date plays no part.
            var isBonusDay = bonus is not null && essence.Position == bonus.Day - 1;
            gained += count * UpgradeFormulas.ReforgeUnit(essence.Experience, isBonusDay, bonus?.Multiplier ?? 1);
        }
        // The gain stops at a full bar, and the price follows the capped figure: with 90 of 100
        // filled, essences worth 25 add and cost 10. The named essences are still consumed in
        // full.
        gained = Math.Min(gained, required - piece.Experience);
        var price = SmithPrices.Reforge(piece.Level, gained);
        // Past the priced levels there is no price, and no reforging.
        Refusal.Unless(price > 0);
        Refusal.Unless(character.Wallet.Gold >= price, eError.GoldLack);
        character.Wallet.Spend(gold: price);
        foreach (var (essence, count) in counts.Where(pair => pair.Value > 0))
            character.Bags.Consume(essence.Id, count);
        (piece.UnreforgedAttackMin, piece.UnreforgedAttackMax, piece.UnreforgedDefense) = (
            UnreforgedMin(piece),
            UnreforgedMax(piece),
            UnreforgedDefense(piece)
        );
        // The copies stored above are the same at each fill until Transcend clears them, so growth
        // is worked out from the whole bar and does not compound from one reforging to the next.
        // They must be taken before the stats below change.
        piece.Experience += gained;
        var percent = UpgradeFormulas.ReforgePercent(piece.Experience, required);
        // Both ends of the attack grow by the bar's share, as the screen previews them.
        piece.AttackMin = UpgradeFormulas.Reforged(piece.UnreforgedAttackMin, percent);
        piece.AttackMax = UpgradeFormulas.Reforged(piece.UnreforgedAttackMax, percent);
        piece.Defense = UpgradeFormulas.Reforged(piece.UnreforgedDefense, percent);
        var reply = new Dictionary<string, object>
        {
            [Reply.PlayerGold] = character.Wallet.Gold,
            [Reply.ReforgeExperience] = piece.Experience,
        };
        if (piece.Kind == ItemKind.Weapon)
            (reply[Reply.AttackMin], reply[Reply.AttackMax]) = (piece.AttackMin, piece.AttackMax);
        else
            reply[Reply.ReforgeDefence] = piece.Defense;
        return reply;
    }

    /// <summary>
    /// Shows what the next star would do to each option. If that star would add an option instead,
    /// the present ones come back unchanged, as the new one is rolled only in Transcend.
    /// </summary>
    [Script(nameof(Script.Blacksmith.TranscendencePreview))]
    static object PreviewTranscendence(Character character, int invenType, int main_inventoryID)
    {
        var piece = TierPiece(character, invenType, main_inventoryID);
        var raises = RaisesOptions(piece, piece.UpgradeLevel + 1);
        return new Dictionary<string, object>
        {
            [Reply.Options] = piece.Options.Select(option =>
            {
                var next = raises ? Raised(option) : option;
                return new Dictionary<string, object>
                {
                    [Reply.OptionType] = option.Type,
                    [Reply.OptionNextLevel] = next.Level,
                    [Reply.OptionNextAmount] = next.Amount,
                };
            }),
        };
    }

    [Script(nameof(Script.Blacksmith.Transcend))]
    static object Transcend(Character character, int invenType, int main_inventoryID)
    {
        var piece = TierPiece(character, invenType, main_inventoryID);
        // Kept from before the rise: the price and the growth of the stats both go by the stars
        // that the piece has now, not by the one it is about to take.
        var stars = piece.UpgradeLevel;
        Refusal.Unless(stars < piece.MaxUpgradeLevel && piece.Experience >= piece.RequiredExperience);
        var (stone, needed) = BreakthroughStone(piece);
        Refusal.Unless(character.Bags.CountOf(stone.Id) >= needed, eError.MatierlCountLack);
        var price = SmithPrices.Transcendence(piece.Level, stars);
        Refusal.Unless(price > 0);
        Refusal.Unless(character.Wallet.Gold >= price, eError.GoldLack);
        character.Wallet.Spend(gold: price);
        character.Bags.Consume(stone.Id, needed);
        (piece.AttackMin, piece.AttackMax, piece.Defense) = (
            UpgradeFormulas.Transcended(piece.AttackMin, stars),
            UpgradeFormulas.Transcended(piece.AttackMax, stars),
            UpgradeFormulas.Transcended(piece.Defense, stars)
        );
        (piece.UpgradeLevel, piece.Experience) = (stars + 1, 0);
        (piece.UnreforgedAttackMin, piece.UnreforgedAttackMax, piece.UnreforgedDefense) = (0, 0, 0);
        // Must follow the new star, which GrowOptions reads from the piece: going from 2 stars to
        // 3 changes the options, while the old 2 would not. The copies are zero by now, so the
        // next Reforge starts from the transcended stats.
        GrowOptions(character, piece);
        var reply = new Dictionary<string, object>
        {
            [Reply.PlayerGold] = character.Wallet.Gold,
            [Reply.UpgradeLevel] = piece.UpgradeLevel,
            [Reply.RequiredExperience] = piece.RequiredExperience,
            [Script.Records.Options.Section] = WornReplies.Options(character.Bags),
        };
        if (piece.Kind == ItemKind.Weapon)
            (reply[Reply.AttackMin], reply[Reply.AttackMax]) = (piece.AttackMin, piece.AttackMax);
        else
            reply[Reply.TranscendDefense] = piece.Defense;
        return reply;
    }

    /// <summary>The breakthrough stones that the piece's next red star takes.</summary>
    public static (ItemRow Stone, int Count) BreakthroughStone(OwnedGear piece)
    {
        // Each five levels above the tier level move ten steps on, and the stars count within
        // those ten. The division drops the remainder: 7 levels above with 2 stars gives 7 / 5 =
        // 1, so step 10 + 2 = 12. A step that no row covers is refused.
        var step = (piece.Level - SmithPrices.TierLevel) / LevelsPerBand * StepsPerBand + piece.UpgradeLevel;
        var row = GameTables.Smelting.FirstOrDefault(row =>
            row.Process == SmeltingProcess.Transcendence && row.FirstStep <= step && step <= row.LastStep
        );
        Refusal.Unless(row is not null);
        return (GameTables.Item(row.Material), row.CountAt(step));
    }

    /// <summary>
    /// The common gate of the scripts here: the piece must match the named inventory type, be no
    /// costume and have reached the first tier level.
    /// </summary>
    static OwnedGear TierPiece(Character character, int inventoryType, int id)
    {
        var piece = UpgradeScripts.Piece(character, inventoryType, id);
        Refusal.Unless(!piece.IsCostume && piece.Level >= FirstTierLevel);
        return piece;
    }

    // A piece whose bar began to grow it before its lower attack was kept has four fifths of the upper there too.
    static int UnreforgedMin(OwnedGear piece) =>
        piece.UnreforgedAttackMax <= 0 ? piece.AttackMin
        : piece.UnreforgedAttackMin > 0 ? piece.UnreforgedAttackMin
        : UpgradeFormulas.AttackMin(piece.UnreforgedAttackMax);

    /// <summary>
    /// A copy of 0 means that none is kept, as after Transcend; the current value is then the one
    /// to grow from.
    /// </summary>
    static int UnreforgedMax(OwnedGear piece) =>
        piece.UnreforgedAttackMax > 0 ? piece.UnreforgedAttackMax : piece.AttackMax;

    static int UnreforgedDefense(OwnedGear piece) =>
        piece.UnreforgedDefense > 0 ? piece.UnreforgedDefense : piece.Defense;

    // Stars 3 and 6 change the options: a young tier piece gains one, an older one raises them all.
    static bool ChangesOptions(int star) => star > 0 && star % StarsPerOptionStep == 0;

    /// <summary>
    /// At star 3, a piece of level 79 with a free slot gives false and gains an option; with no
    /// free slot, or at level 80, it gives true. Star 4 gives false for both.
    /// </summary>
    static bool RaisesOptions(OwnedGear piece, int star) =>
        ChangesOptions(star) && (piece.Level > LastNewOptionLevel || FreeSlot(piece) == 0);

    // The first option slot beyond those that the level opens that holds nothing yet; 0 for none.
    static int FreeSlot(OwnedGear piece) =>
        Enumerable
            .Range(OptionRules.LevelSlots + 1, OptionRules.Slots - OptionRules.LevelSlots)
            .FirstOrDefault(slot => piece.OptionAt(slot) is null);

    /// <summary>
    /// Raises the option on a throwaway piece and reads the result from that piece's list, so a
    /// preview leaves the real piece's list alone.
    /// </summary>
    static GearOption Raised(GearOption option)
    {
        var copy = new OwnedGear { Options = [option] };
        copy.RaiseOption(option);
        return copy.Options[0];
    }

    /// <summary>
    /// Expects the piece to carry its new star already. The list is copied before the loop because
    /// raising an option may change the list being walked.
    /// </summary>
    static void GrowOptions(Character character, OwnedGear piece)
    {
        if (RaisesOptions(piece, piece.UpgradeLevel))
            foreach (var option in piece.Options.ToList())
                piece.RaiseOption(option);
        else if (ChangesOptions(piece.UpgradeLevel))
        {
            // FreeSlot cannot be 0 here: an option star without a free slot has taken the branch
            // above. The extra slot is opened before the option is rolled into it.
            piece.ExtraOptionSlots++;
            piece.RollOption(FreeSlot(piece), level: 1, character.Store.Random);
        }
    }

    /// <summary>
    /// Serves as a dictionary key and compares by value, so the same essence named twice is found
    /// as a duplicate.
    /// </summary>
    readonly record struct Essence(int Id, int Position, int Experience);

    // Every reforging essence once, with a count of 0 or more; nothing else.
    static Dictionary<Essence, int> Essences(string form)
    {
        var essences = GameTables
            .Smelting.Where(row => row.Process == SmeltingProcess.Reforge)
            .ToDictionary(
                row => GameTables.Item(row.Material).Id,
                row => new Essence(GameTables.Item(row.Material).Id, row.Position, row.Count)
            );
        var counts = new Dictionary<Essence, int>();
        // Reads pairs of id and count, so "7:3,8:0" gives 3 of essence 7 and 0 of essence 8. An
        // essence left out is absent from the result. An empty form, an unknown id, a negative
        // count or a repeated id is refused.
        foreach (var pair in form.Split(PairSeparator))
        {
            var parts = pair.Split(CountSeparator);
            Refusal.Unless(
                parts.Length == 2
                    && int.TryParse(parts[0], out var id)
                    && int.TryParse(parts[1], out var count)
                    && count >= 0
                    && essences.TryGetValue(id, out var essence)
                    && counts.TryAdd(essence, count)
            );
        }
        return counts;
    }
}
