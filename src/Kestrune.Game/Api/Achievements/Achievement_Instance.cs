namespace Kestrune.Game.Api.Achievements;

public static class AchievementGroup
{
    extension(ServerFunction)
    {
        public static Achievement_Instance Achievement =>
            ServerFunction.Local ? Shared.Of<RenewAchievement>() : Shared.Of<OLDAchievement>();
    }
}

/// <summary>The requests of the achievements: a category's list, a claim, and a change of state.</summary>
public abstract class Achievement_Instance
{
    /// <summary>The achievements screen when it is the one open; a list loaded without it is dropped.</summary>
    public static AchievementsScreen? Achievements => Screens.Find<AchievementsScreen>(AchievementsScreen.Panel);

    /// <param name="isUnachievedTab">Only what is still under way, as the server counts it.</param>
    public abstract IEnumerator GetAchievements(int category, bool isUnachievedTab);

    public abstract IEnumerator UpdateAchievementState(AchievementReward reward);

    public abstract IEnumerator ClaimAchievement(int achievementID, int totalProgress, AchievementReward reward);
}

/// <summary>The current kind, which the achievements screen will use.</summary>
public sealed class RenewAchievement : Achievement_Instance
{
    public override IEnumerator GetAchievements(int category, bool isUnachievedTab)
    {
        NotBuilt.Yet("achievements");
        yield break;
    }

    public override IEnumerator UpdateAchievementState(AchievementReward reward)
    {
        NotBuilt.Yet("achievements");
        yield break;
    }

    public override IEnumerator ClaimAchievement(int achievementID, int totalProgress, AchievementReward reward)
    {
        NotBuilt.Yet("achievements");
        yield break;
    }
}
