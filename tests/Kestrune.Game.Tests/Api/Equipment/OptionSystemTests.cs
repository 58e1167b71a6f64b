/*
 * Checks that working on an option of the worn weapon updates the player's attack figures without
 * a separate recount. The constructor equips a sword whose option is worth 0.2 and counts the
 * figures once; the test then serves a reply worth 0.5, runs one of the four works and compares.
 * Works and Scripts share their keys, so the queued reply belongs to the script that the chosen
 * work calls.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Api.Equipment;

public sealed class OptionSystemTests : ServedScreenTest
{
    const int SwordId = 7;

    /// <summary>
    /// Unlocking names option 2, because the sword already carries option 1, which the other three
    /// works act on.
    /// </summary>
    static readonly Dictionary<string, Func<Action, Request>> Works = new()
    {
        ["unlock"] = done => ServerFunction.OptionSystems.UnlockOption(TierOption.Weapon, SwordId, 2, done),
        ["change"] = done => ServerFunction.OptionSystems.OptionTypeChange(TierOption.Weapon, SwordId, 1, done),
        ["reroll"] = done => ServerFunction.OptionSystems.RerollOptionValue(TierOption.Weapon, SwordId, 1, done),
        ["level"] = done => ServerFunction.OptionSystems.OptionLevelUP(TierOption.Weapon, SwordId, 1, done),
    };

    static readonly Dictionary<string, Script> Scripts = new()
    {
        ["unlock"] = Script.Equipment.UnlockOption,
        ["change"] = Script.Equipment.ChangeOption,
        ["reroll"] = Script.Equipment.RerollOption,
        ["level"] = Script.Equipment.LevelUpOption,
    };

    /// <summary>
    /// The sword has to be worn and its option loaded before the stats are counted, or the figures
    /// taken as "before" would lack the 0.2.
    /// </summary>
    public OptionSystemTests()
    {
        (PlayerLevel, BaseStrength) = (90, 8);
        EquipmentDataHandlerVer2.Instance.Worn.Weapon.WeaponItemData = new()
        {
            itemID = SwordId,
            attackMinValue = 40,
            attackMaxValue = 90,
        };
        TierOptionDataHandler.Instance.Refill(JsonView.Parse($"[{Sword(0.2f)}]"));
        new GameStatsInfo().UpdateStatsInfo(false);
    }

    /// <summary>
    /// Each work on the worn sword's option reaches the figures the hero fights with and the stat sheet shows at once:
    /// nothing else counts them again until a level, a buff or the town's next load.
    /// </summary>
    [Theory]
    [InlineData("unlock")]
    [InlineData("change")]
    [InlineData("reroll")]
    [InlineData("level")]
    public void A_work_on_a_worn_pieces_option_moves_the_players_figures_at_once(string work)
    {
        var before = (AttackMin, AttackMax);
        var done = false;
        Server.Reply(
            Scripts[work],
            $$$"""{"{{{Scripts[work].ReplyKey}}}":{"retCode":1,"Equipment_Options":[{{{Sword(0.5f)}}}]}}"""
        );
        CoroutineHandler.RunCoroutine(Works[work](() => done = true));
        Frames(5);

        Assert.True(done);
        var after = (AttackMin, AttackMax);
        new GameStatsInfo().UpdateStatsInfo(false);
        // A fresh recount must give the same figures, which shows that the work had already
        // counted them. The next check rules out a pass in which nothing moved.
        Assert.Equal((AttackMin, AttackMax), after);
        Assert.NotEqual(before, after);
    }

    static string Sword(float attack) =>
        $$"""
            {"ItemType":{{TierOption.Weapon}},"InventoryID":{{SwordId}},"Additional_Option_Count":1,
             "Options":[{"Option_Kind":{{TierStat.Attack.Kind}},"Option_Type":{{TierStat.Attack.Type}},"Option_Amount":{{attack}},"Option_Level":1,"Option_No":1}]}
            """;
}
