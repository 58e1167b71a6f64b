/*
 * Declares RankingReward, whose FieldsOf set holds only the common form fields.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class Settings
    {
        public static readonly Script RankingReward = new("Leaderboard/Version2/Character_PointsAndReward.php");
    }
}
