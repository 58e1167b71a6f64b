/*
 * Runs the reforge and transcendence requests against one shared set of figures and checks which
 * of them reach the callback, under which names and in which order. The kind decides between
 * attack and defence figures.
 */
using Kestrune.Game.Api.Blacksmith;

namespace Kestrune.Game.Tests.Api.Blacksmith;

public sealed class TierFiguresTests : ServedScreenTest
{
    /// <summary>
    /// 'Defence' and 'Defense' differ in value to show which one is read: a reforge hands on 7, a
    /// transcendence 8, both under the name Defence.
    /// </summary>
    const string Figures =
        "'retCode':1,'PlayerGold':100,'Current_Exp':45,'Attack_Min':10,'Attack_Max':20,"
        + "'Defence':7,'Defense':8,'Upgrade_Level':3,'Required_Exp':90";

    /// <summary>The screens are handed the figures in the order the work gives them: a reforge's bar first.</summary>
    [Theory]
    [InlineData(true, BlackSmith_Instance.WeaponKind, "CurrentExp=45,AttackMin=10,AttackMax=20")]
    [InlineData(true, 2, "CurrentExp=45,Defence=7")]
    [InlineData(false, BlackSmith_Instance.WeaponKind, "AttackMin=10,AttackMax=20,UpgradeLevel=3,RequiredExp=90")]
    [InlineData(false, 2, "Defence=8,UpgradeLevel=3,RequiredExp=90")]
    public void A_tier_work_hands_its_figures_in_their_order(bool reforge, int kind, string expected)
    {
        var script = reforge ? Script.Blacksmith.Reforge : Script.Blacksmith.Transcend;
        Server.Reply(script, $"{{'{script.ReplyKey}':{{{Figures}}}}}");
        Dictionary<string, int>? handed = null;
        ServerFunction.StartCoroutine(
            reforge
                ? TierRequests.Reforge(kind, 44, "670:1", figures => handed = figures)
                : TierRequests.Transcendence(kind, 44, figures => handed = figures)
        );
        Frames(3);

        // Joining the pairs into one text makes their order count, which comparing dictionaries
        // would not.
        Assert.Equal(expected, string.Join(",", handed!.Select(pair => $"{pair.Key}={pair.Value}")));
    }
}
