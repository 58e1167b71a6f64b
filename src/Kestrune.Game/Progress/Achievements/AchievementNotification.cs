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

    /// <summary>What features start after something that may finish an achievement. The server counts by itself,
    /// so there is nothing to tell it.</summary>
    public IEnumerator Notify()
    {
        yield break;
    }

    /// <summary>Asks for the names of achievements finished since the last ask.</summary>
    public IEnumerator renew_Notify()
    {
        yield return Request
            .To(Script.Achievements.AchievementNotification)
            .Blocking()
            .OnSuccess(reply =>
            {
                foreach (var name in reply[Script.Achievements.Reply.Names])
                    GameInformation.AchievementsToNotify.Add(name.Text);
                GameInformation.isAlreadyAchievement = false;
            });
    }

    /// <summary>The older ask: "2" and "0" are nothing new, anything else names parted by "+".</summary>
    public IEnumerator OLD_Notify()
    {
        yield return LegacyRequest
            .To(Script.Achievements.LegacyAchievementNotification)
            .Once()
            .Watched()
            .OnWhole("2", () => { })
            .OnWhole("0", () => { })
            .OnOtherStatus(text =>
            {
                if (text == "")
                    return;
                GameInformation.AchievementsToNotify.AddRange(text.Split('+'));
                GameInformation.isAlreadyAchievement = false;
            });
    }

    /// <summary>Asks again for a cleared stage's drops, on this long-lived host.</summary>
    public void ReDropReward(ClearReport run) => CoroutineHandler.RunCoroutine(DropSystem.Instance.DropItemServer(run));

    /// <summary>Reports a clear again, on this long-lived host.</summary>
    public void ReConAchievements(ClearReport run, int isHpLess10, int stageClearHPremaining) =>
        CoroutineHandler.RunCoroutine(
            DropSystem.Instance.Update_Character_Stage_And_AchievementsCount_Data(
                run,
                isHpLess10,
                stageClearHPremaining
            )
        );
}
