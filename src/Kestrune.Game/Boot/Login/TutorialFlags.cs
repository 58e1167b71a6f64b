using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Login;

/// <summary>How far the character has come in the tutorial.</summary>
public static class TutorialFlags
{
    /// <summary>By the server's step numbers, from 1.</summary>
    static readonly Action<bool>[] Steps =
    [
        done => IsLobbyFirstTutorialDone = done,
        done => IsForestTutorialDones = done,
        done => IsForestTutorialRewardsDone = done,
        done => IsLobbySecondTutorialDone = done,
        done => IsUpgradeEquipmentTutorialDone = done,
        done => IsInventoryTutorialDone = done,
        done => IsCompanionEquipTutorialDone = done,
        done => IsCompanionStrengthenTutorialDone = done,
        done => isCompanionEvolveTutorialDone = done,
        done => IsAccountTutorialDone = IsSkillTutorialDone = done,
    ];

    public static int Lessons => Steps.Length;

    /// <param name="onFailed">
    /// Kept against going on with a refused answer: the flags are all clear then, which would put a veteran back in the
    /// tutorial (fault: a plainly wrong result), so the load gives up.
    /// </param>
    public static IEnumerator GetTutorialData(ILoginHost host, Action onFailed)
    {
        Mark(_ => false);
        IsTutorialDisconnect = false;
        yield return ServerFunction.LoginSteps.TutorialProgress(host, onFailed);
    }

    internal static void Read(JsonView reply)
    {
        Mark(step => step <= reply[Script.Login.Reply.TutorialStep].Int);
        // A pupil has a channel of their own.
        if (GameManager.Instance.IsTutorial())
            channelToConnect = FinalUsername + "0";
    }

    internal static void ReadLegacy(string reply)
    {
        var done = reply.Split(',');
        Mark(step => done.Contains($"{step}"));
        IsTutorialDisconnect = IsLobbyFirstTutorialDone && IsAccountTutorialDone;
    }

    /// <summary>Every lesson before the given number of lessons counts as done, and every later one as not.</summary>
    public static void SetDone(int lessons) => Mark(step => step <= lessons);

    static void Mark(Func<int, bool> isDone)
    {
        foreach (var (index, set) in Steps.Index())
            set(isDone(index + 1));
    }
}
