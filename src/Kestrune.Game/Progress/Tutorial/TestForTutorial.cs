namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// A tester's jump to any lesson: a drop-down of the lessons, and a control that marks every lesson before the chosen
/// one done and the rest not. Off unless the developer setting turns it on; it tells the server nothing.
/// </summary>
public sealed class TestForTutorial : SingletonParent
{
    public enum eTutorialState
    {
        None = -1,
        LobbyFirst = 0,
        Forest = 1,
        ForestDone = 3,
        Inventory_BlackSmith = 4,
        Inventory_Done = 5,
        Companion_Equip = 6,
        Companion_Strenghten = 7,
        Companion_Done = 8,
        Skill = 9,
        LastReward = 10,
    }

    static readonly eTutorialState[] Rows = [.. Enum.GetValues<eTutorialState>().Order()];

    public bool DevMod;

    DropDown? down;

    public DropDown? List => down;

    public static eTutorialState TutorialState { get; set; } = eTutorialState.None;

    protected override void OnCreated()
    {
        if (!DevMod)
        {
            Owner.SetActive(false);
            return;
        }
        if (Get<DropDown>() is not { } list)
            return;
        down = list;
        list.Options.Clear();
        list.Options.Add("NONE");
        list.Options.AddRange(Rows[1..].Select(state => state.ToString()));
        list.Changed.Listen(ValueChange);
    }

    public void ValueChange(int value)
    {
        TutorialState = value >= 0 && value < Rows.Length ? Rows[value] : eTutorialState.LobbyFirst;
        Log.Info($"{(int)TutorialState}");
        Log.Info("현재 튜토리얼 상태 : " + TutorialState);
    }

    public void SetTutorialState()
    {
        if (TutorialState == eTutorialState.None)
        {
            Log.Info("튜토리얼 변경하지 않음");
            return;
        }
        SetTutorialVar((int)TutorialState);
        Log.Info(TutorialState + "로 변경");
    }

    /// <summary>The first lessons, as many as the number says, count as done, and the rest as not.</summary>
    public static void SetTutorialVar(int num)
    {
        GameInformation.IsTutorialDisconnect = false;
        foreach (var (index, set) in Flags.Index())
            set(index < num);
    }

    /// <summary>The lessons' flags in the order a new player passes them.</summary>
    static readonly Action<bool>[] Flags =
    [
        done => GameInformation.IsLobbyFirstTutorialDone = done,
        done => GameInformation.IsForestTutorialDones = done,
        done => GameInformation.IsForestTutorialRewardsDone = done,
        done => GameInformation.IsLobbySecondTutorialDone = done,
        done => GameInformation.IsUpgradeEquipmentTutorialDone = done,
        done => GameInformation.IsInventoryTutorialDone = done,
        done => GameInformation.IsCompanionEquipTutorialDone = done,
        done => GameInformation.IsCompanionStrengthenTutorialDone = done,
        done => GameInformation.isCompanionEvolveTutorialDone = done,
        done => GameInformation.IsSkillTutorialDone = done,
        done => GameInformation.IsAccountTutorialDone = done,
    ];

    [OnReset]
    static void Reset() => TutorialState = eTutorialState.None;
}
