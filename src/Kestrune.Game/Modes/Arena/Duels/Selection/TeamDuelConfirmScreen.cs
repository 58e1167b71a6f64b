using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>The player's team beside the challenged opponent's, and the start of their duel.</summary>
public abstract class TeamDuelConfirmScreen : DuelConfirmScreen
{
    protected abstract string ListPanel { get; }

    /// <summary>Whether a grade lights the first marks of its row and hides none, as the brawl's do, or the last stars
    /// with the rest dark.</summary>
    protected virtual bool LightsFromFirst => false;

    protected static T Build<T>()
        where T : TeamDuelConfirmScreen, new() => Build<T>(numbers: false, team: true);

    protected override void Fill() => InitializeScreen();

    public void InitializeScreen()
    {
        InitializePlayerData();
        InitializeEnemyData();
    }

    public void InitializePlayerData()
    {
        FillPlayer();
        foreach (var (i, slot) in PetPVPEquipmentDataHandler.Instance.PetEquipSlotList.Index())
        {
            var pet = slot.PetItemData;
            player.FillPet(
                i,
                Art.Sprite(Bundle.PetIcon, pet.petName),
                StarConversion((int)pet.petGrade),
                LightsFromFirst
            );
        }
    }

    public void InitializeEnemyData()
    {
        if (Screens.Find(ListPanel) is not TeamDuelScreen list)
            return;
        enemy.Fill(list.EnemyName, $"{list.EnemyLevel}", $"{list.EnemyRank}", list.EnemyGender);
        for (var i = 0; i < list.EnemyPetIcons.Count; i++)
            enemy.FillPet(
                i,
                list.EnemyPetIcons[i],
                i < list.EnemyPetGradeCountList.Count ? list.EnemyPetGradeCountList[i] : 0,
                LightsFromFirst
            );
    }

    /// <summary>A grade of 1 to 6 shows as it is; any other as one star.</summary>
    public static int StarConversion(int star) => star is >= 1 and <= 6 ? star : 1;
}

public sealed class TeamBattleConfirmScreen : TeamDuelConfirmScreen
{
    public const string Panel = TEAM_BATTLE_CONFIRM_SCREEN_STRING;

    protected override string ListPanel => TeamBattleScreen.Panel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<TeamBattleConfirmScreen>().Owner;
}

public sealed class CompanionBrawlConfirmScreen : TeamDuelConfirmScreen
{
    public const string Panel = COMPANION_BRAWL_CONFIRM_SCREEN_STRING;

    protected override string ListPanel => CompanionBrawlScreen.Panel;

    protected override bool LightsFromFirst => true;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<CompanionBrawlConfirmScreen>().Owner;
}
