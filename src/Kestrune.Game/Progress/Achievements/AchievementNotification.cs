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

    public void StartDoneTutorial(int step) => CoroutineHandler.RunCoroutine(DoneTutorial(step, isThisCalling: true));

    /// <summary>Tells the server that a lesson is over, whatever becomes of the screen that asked.</summary>
    /// <param name="isThisCalling">False from a screen's own task, which then ends at once.</param>
    public IEnumerator DoneTutorial(int number, bool isThisCalling)
    {
        if (!isThisCalling)
        {
            StartDoneTutorial(number);
            yield break;
        }
        // Sent again after a network error for as long as it takes; the answer changes nothing here.
        yield return LegacyRequest.To(Script.Tutorial.TutorialDone).With((Script.Tutorial.Field.DoneStep, number));
    }
}
