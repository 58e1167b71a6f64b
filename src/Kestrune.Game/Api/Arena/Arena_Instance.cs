namespace Kestrune.Game.Api.Arena;

public static class ArenaGroup
{
    extension(ServerFunction)
    {
        public static Arena_Instance Arena => ServerFunction.GroupOf<Arena_Instance, renewArena, OLDArena>();
    }
}

/// <summary>The arena's requests: a result, the standing, bots for empty seats and the rankings.</summary>
public abstract class Arena_Instance
{
    /// <summary>Failed tries of the older kind since the last reset.</summary>
    public int iCount;

    /// <param name="judg">1 for a win, 0 for a defeat.</param>
    public abstract IEnumerator ArenaClear(int judg);

    /// <summary>The five ranks around the player's own.</summary>
    public abstract IEnumerator ArenaMyRanking();

    public abstract IEnumerator ArenaPlayerInfo();

    /// <param name="Properties">Empty, or the ids and genders of the player's two seat-mates.</param>
    public abstract IEnumerator ArenaRandomAI(int[] Properties);

    /// <param name="isfriend">0 for everyone, 1 for the player's friends.</param>
    public abstract IEnumerator ArenaRanking(int min, int max, int isfriend);

    /// <summary>Both kinds of one against one ask for bots alike.</summary>
    protected static int OpponentKind => ArenaHandler.GetArenaType() is 1 ? 0 : ArenaHandler.GetArenaType();

    /// <summary>The seat-mates' fields, naught without them.</summary>
    protected static int[] SeatMates(int[] properties) => properties.Length >= 4 ? properties[..4] : [0, 0, 0, 0];

    protected static void StoreRanking(int[] ranks, int[] ids, int[] genders, string[] names, int[] points)
    {
        (ArenaStaticData.ArenaRank, ArenaStaticData.ArenaRankID, ArenaStaticData.ArenaRankGender) = (
            ranks,
            ids,
            genders
        );
        (ArenaStaticData.ArenaRankName, ArenaStaticData.ArenaRankPoint) = (names, points);
        ArenaStaticData.ArenaRankUpdate = true;
    }

    protected static void StoreStanding(ReadOnlySpan<int> values)
    {
        ArenaStaticData.ArenaMedal = values[0];
        (ArenaStaticData.ArenaRating1, ArenaStaticData.Arena1Win, ArenaStaticData.Arena1Defeate) = (
            values[1],
            values[2],
            values[3]
        );
        (ArenaStaticData.ArenaRating1c, ArenaStaticData.Arena1cWin, ArenaStaticData.Arena1cDefeate) = (
            values[4],
            values[5],
            values[6]
        );
        (ArenaStaticData.ArenaRating3, ArenaStaticData.Arena3Win, ArenaStaticData.Arena3Defeate) = (
            values[7],
            values[8],
            values[9]
        );
    }
}
