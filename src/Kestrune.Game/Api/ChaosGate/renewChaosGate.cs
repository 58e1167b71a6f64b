/*
 * Builds the chaos gate's requests and turns their replies into shared state on
 * ChaosGateData.Instance and GameInformation. Each method returns a Request for the caller to run,
 * and the server's answer is stored only in its success handler. The handlers of the clear and of
 * both rankings end by raising their own entry in m_arrDataLoading, which marks that data as
 * arrived. Rewards pass through Keep, and the monsters are left to MonsterRequests.
 */
using static Kestrune.Protocol.Scripts.Script.ChaosGate;
using Loading = Kestrune.Game.Modes.ChaosGate.ChaosGateData.EDataLoading;

namespace Kestrune.Game.Api.ChaosGate;

public sealed class renewChaosGate : ChaosGate_Instance
{
    const string NoRank = "X";
    const string NoPoints = "0";
    const string EventOn = "true";

    static ChaosGateData Gate => ChaosGateData.Instance;

    public override Request ChaosGateClear()
    {
        // Stored before the request is built, because the wave is both sent and signed; the kill
        // and reward counts must be final when this method is called. The signature covers the sum
        // of the three sent fields: 1200 points, 3 spawns and wave 15 sign 1218, so a change to
        // one field must be made in both places.
        Gate.m_nReachWave = ChaosGateRules.ReachWave(Gate.m_nCurChaosKill, Gate.m_nRewardLulu + Gate.m_nRewardGoldLulu);
        return Request
            .To(Script.ChaosGate.ChaosGateClear)
            .With(
                (Field.Point, Gate.m_nChaosGatePoint),
                (Field.Lulu, Gate.m_nLuluSpawnCount),
                (Field.Wave, Gate.m_nReachWave)
            )
            .Signed(Gate.m_nChaosGatePoint + Gate.m_nLuluSpawnCount + Gate.m_nReachWave)
            .Blocking()
            .OnSuccess(reply =>
            {
                // Only the exact text "true" turns this on; every other text turns it off.
                Gate.m_bLuluSpawn = reply[Reply.Lulu].Text == EventOn;
                (GameInformation.ChaosCount, GameInformation.ChaosStartDia) = (
                    reply[Reply.Count].Int,
                    reply[Reply.Gems].Int
                );
                foreach (var reward in reply[Reply.Rewards])
                    Keep(
                        new(
                            reward[Reply.RewardNumber].Int,
                            reward[Reply.RewardName].Text,
                            reward[Reply.RewardCount].Int
                        )
                    );
                // Raised last, so a reply that throws while it is read leaves the entry as it was.
                Gate.m_arrDataLoading[(int)Loading.POINT] = true;
            });
    }

    public override Request ChaosMyRanking() =>
        Request
            .To(Script.ChaosGate.ChaosMyRanking)
            .Blocking()
            .OnSuccess(reply =>
            {
                var mine = reply[Reply.MyRank];
                // An empty row means the player has no rank: the name and level already held stay,
                // and only rank and points are replaced.
                Gate.m_tPlayerData =
                    mine.Count > 0
                        ? Player(mine)
                        : Gate.m_tPlayerData with
                        {
                            strRanking = NoRank,
                            strPoint = NoPoints,
                        };
                Gate.m_arrDataLoading[(int)Loading.MY_RANK] = true;
            });

    public override Request ChaosRanking() =>
        Request
            .To(Script.ChaosGate.ChaosRanking)
            .Blocking()
            .OnSuccess(reply =>
            {
                var ranking = reply[Reply.Ranking];
                // Filled aside in the reply's order and then published whole; no rows give an
                // empty array.
                var players = new ChaosGateData.tagPlayerData[ranking.Count];
                for (var i = 0; i < ranking.Count; i++)
                    players[i] = Player(ranking[i]);
                Gate.m_arrTotalPlayerData = players;
                Gate.m_arrDataLoading[(int)Loading.TOTAL_RANK] = true;
            });

    public override Request ChaosMonster(int stage, Action<string[]> action) =>
        MonsterRequests.ChaosMonster(stage, action);

    /// <summary>The server has credited it already; the purse shows it at once, and the bags reload.</summary>
    // Kept beside the list alone: nothing reads the purse again on the way back to town, which would show less gold,
    // gems and stardust than the player holds until the next sign-in (fault: a plainly wrong result).
    static void Keep(ChaosGateData.tagRewardsInfo reward)
    {
        Gate.m_listRewards.Add(reward);
        // A number other than the three currencies counts as a bag item: no balance changes, and
        // only the material flag is cleared. Stardust needs both steps.
        switch ((ChaosGateData.ERewardType)reward.nID)
        {
            case ChaosGateData.ERewardType.Gold:
                GameInformation.PlayerGold += reward.nNum;
                break;
            case ChaosGateData.ERewardType.Dia:
                GameInformation.PlayerGem += reward.nNum;
                break;
            case ChaosGateData.ERewardType.Stardust:
                GameInformation.PlayerStardust += reward.nNum;
                InventoryDataHandler.Instance.FirstLoadMaterial = false;
                break;
            default:
                InventoryDataHandler.Instance.FirstLoadMaterial = false;
                break;
        }
    }

    /// <summary>
    /// Rank and points stay text, so the "X" of an unranked player fits the same field.
    /// </summary>
    static ChaosGateData.tagPlayerData Player(JsonView row) =>
        new(row[Reply.PlayerName].Text, row[Reply.Rank].Text, row[Reply.Point].Text, row[Reply.PlayerLevel].Text);
}
