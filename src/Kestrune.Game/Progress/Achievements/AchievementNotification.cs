namespace Kestrune.Game.Progress.Achievements;

/// <summary>Notes what the player has done since the server was last told.</summary>
public sealed class AchievementNotification
{
    /// <summary>Something was sold, so its bag is loaded afresh at the next opening.</summary>
    public bool isSoldWeapon,
        isSoldArmor,
        isSoldItem,
        isSoldMaterial,
        isSoldAccessory,
        isSoldCompanion;

    /// <summary>Stages cleared in a row by hand.</summary>
    public int countNotUseAutoPlay;

    public static AchievementNotification achievementNotification => Shared.Of<AchievementNotification>();

    public void StartDoneTutorial(int step) => NotBuilt.Yet("tutorial steps", quiet: true);

    public IEnumerator DoneTutorial(int number, bool isSkipped)
    {
        NotBuilt.Yet("tutorial achievements", quiet: true);
        yield break;
    }
}
