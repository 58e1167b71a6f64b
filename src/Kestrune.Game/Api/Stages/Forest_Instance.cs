namespace Kestrune.Game.Api.Stages;

public static class ForestGroup
{
    extension(ServerFunction)
    {
        public static Forest_Instance Forest => Shared.Of<renewForest>();
    }
}

/// <summary>The server's side of a map stage, from its start to its chest.</summary>
public abstract class Forest_Instance
{
    /// <summary>Gold among the drops goes to the player, and counts as taken in this run.</summary>
    public static void isGold(string Currency, int Count)
    {
        if (Currency != "Gold")
            return;
        GameInformation.PlayerGold += Count;
        GeneratorParent.forestGenerator.IfExists()?.tempGold += Count;
    }

    /// <summary>Pays for a stage, without which it yields nothing. The caller lowers the player's stamina.</summary>
    /// <param name="stage">Counted from 0.</param>
    public abstract Request UseStamina(int stage, bool withStardust = false);

    /// <param name="stage">Counted from 0.</param>
    public abstract Request MonsterSpawn(int stage, Action<string[]> action);

    /// <param name="stage">Counted from 1.</param>
    public abstract Request DropPreview(int stage);

    /// <summary>Opens the chest, reports the clear, and then shows the drops.</summary>
    public abstract IEnumerator DropZone(ClearReport run, Action<List<DropItem>> action);

    /// <summary>Ends when the result screen has shown the levels gained.</summary>
    public abstract IEnumerator StageClear(ClearReport run, int isHpLess10, int stageClearHPremaining);

    /// <param name="charLevelholder">The level before.</param>
    public abstract Request PlayerLevelUP(int charLevelholder);

    public abstract Request Revive();
}

/// <summary>What the result screen reports of a run. Flags are 0 or 1.</summary>
/// <param name="curStage">Counted from 1.</param>
/// <param name="soloPlay">A companion came along.</param>
/// <param name="doesAttack">Rank A without a single attack.</param>
/// <param name="doesUsedSkill">Rank A or better without a skill.</param>
/// <param name="stageRank">Rank SS.</param>
public sealed record ClearReport(
    int curStage,
    int soloPlay,
    int Pet3StarCount,
    int doesAttack,
    int doesUsedSkill,
    int stageRank,
    int runTime
);
