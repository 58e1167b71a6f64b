using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Mining;

/// <summary>The gauge of every avatar in the cave and the jungle, whose tool swings while the gauge fills.</summary>
public sealed class MiningProduction : ProductionBase
{
    public const string ProceedingText = "During mining";
    const int ToolChild = 3;

    /// <summary>Swings the tool above the gauge; set up from the scene driver's clip.</summary>
    public ClipPlayer? animator;

    public override void SetAnim()
    {
        if (Owner[0].Children.Count <= ToolChild)
            return;
        var tool = Owner[0][ToolChild];
        tool.Get<Image>().IfExists()?.Sprite = ProductionManager.Jungle ? Icons.Sickle : Icons.Pickaxe;
        animator = tool.Get<ClipPlayer>();
        animator.IfExists()?.Stop();
    }

    public override void OnAnimationPlay()
    {
        isPlaying = true;
        if (animator.Exists() && !animator.IsPlaying)
            animator.Play();
    }

    public override void OnAnimationStop()
    {
        isPlaying = false;
        animator.IfExists()?.Stop();
    }

    /// <summary>Tells the mine's chat of a rare find, in the notice's own colours, which every chat line draws.</summary>
    public override void CompensationNotification(string itemname) =>
        ChatUI.chatUi.IfExists()?.Send.C_SystemMeg(FindNotice(itemname));

    /// <summary>
    /// The notice of a find: the finder's name in red, run straight into the text, the find in red, and the whole in
    /// yellow unless it is keys.
    /// </summary>
    public static string FindNotice(string itemname)
    {
        var pattern = string.Format("{0}{1}", "<color=red>{0}</color>", Localization.Get("has acquired {1}."));
        string found;
        switch (itemname)
        {
            case "Key":
                found = Counted(MiningRules.KeyStamina);
                break;
            case "KeyPackage":
                found = Counted(MiningRules.KeyPackageStamina);
                break;
            default:
                found = $"<color=red>{Localization.Get(itemname)}</color>";
                pattern = $"<color=yellow>{pattern}</color>";
                break;
        }
        return string.Format(pattern, FinalUsername, found);

        static string Counted(int keys) =>
            string.Format("<color=red>{0} {1}{2}</color>", Localization.Get("Key"), keys, Localization.Get("EA"));
    }

    public override string Reward()
    {
        base.Reward();
        return "";
    }
}

/// <summary>The gathering of the jungle as a kind of its own, which nothing places: both looks use the mining kind.</summary>
public sealed class CollectionProduction : ProductionBase
{
    public const string ProceedingText = "Collecting";
    public const string CollectionText = "채집 중";
}

/// <summary>One gauge's state: whether it shows, where, how full and with what picture.</summary>
public readonly record struct MinePacket(uint sViewon, Vector3 vPos, float fillamount, string SpriteName)
{
    public MinePacket(short on, Vector3 pos, float amount, string name)
        : this((uint)on, pos, amount, name) { }
}
