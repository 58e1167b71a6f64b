namespace Kestrune.Game.Modes.ChaosGate.Result;

/// <summary>Lays out an icon for each reward of the run, eleven seconds in, the first on the right.</summary>
public sealed class ChaosGateClearDia : Component
{
    public const float ICON_START_POS = 727;
    public const float DIA_ICON_LEN = 70;
    public const float DIA_ICON_GAP = 0;
    public const float REWARDS_SHOWTIME = 11;
    public const int WAVE_NUM = ChaosGateRules.KillsPerWave;
    public const int REWARDS_WIDTH = 10;
    public const float IconStep = DIA_ICON_LEN + REWARDS_WIDTH;

    /// <summary>The row's width, a dozen icons.</summary>
    public const float RowWidth = 12 * IconStep;

    [Bound]
    public SceneObject m_pContent;

    static ChaosGateData Gate => ChaosGateData.Instance;

    /// <summary>Where the k-th reward stands: the first at the right, each next one further left.</summary>
    public static float IconX(int k) => ICON_START_POS - IconStep * k;

    public IEnumerator CorShow()
    {
        yield return Wait.Seconds(REWARDS_SHOWTIME);
        Show();
    }

    /// <summary>Nothing when the run earned nothing; else the reached wave is kept and the icons are laid out.</summary>
    public void Show()
    {
        var rewards = Gate.m_listRewards;
        if (rewards.Count == 0)
            return;
        Gate.m_nReachWave = ChaosGateClearPanel.GetReachWave();
        m_pContent.Box.Width = Math.Max(m_pContent.Box.Width, rewards.Count * IconStep);
        var right = m_pContent.Box.Width / 2 - IconStep / 2;
        foreach (var (k, reward) in rewards.Index())
            m_pContent.With(
                ChaosRewardIcon
                    .Build((ChaosGateData.ERewardType)reward.nID, reward.nNum)
                    .At(right + IconX(k) - ICON_START_POS, 0)
            );
    }

    protected override void OnFirstFrame() => StartTask(CorShow());
}

/// <summary>A reward's icon with its count: the item's own picture, or the purse's for gold and gems.</summary>
public static class ChaosRewardIcon
{
    static readonly Dictionary<ChaosGateData.ERewardType, string> Items = new()
    {
        [ChaosGateData.ERewardType.Life_Fragment] = "Life Fragment",
        [ChaosGateData.ERewardType.Stardust] = "Stardust",
        [ChaosGateData.ERewardType.Fragment_Box] = "Wooden Fragment Box",
        [ChaosGateData.ERewardType.Shield] = "Shield",
        [ChaosGateData.ERewardType.Evolution_Stone] = "Fighter Evolution Stone",
        [ChaosGateData.ERewardType.LevelUp_Token] = "Bronze Level Up Token",
        [ChaosGateData.ERewardType.RankUp_Token] = "Bronze Rank Up Token",
    };

    public static Sprite? PictureOf(ChaosGateData.ERewardType kind) =>
        kind switch
        {
            ChaosGateData.ERewardType.Gold => Icons.Gold,
            ChaosGateData.ERewardType.Dia or ChaosGateData.ERewardType.DiaPocket => Icons.Gem,
            ChaosGateData.ERewardType.DiaBox => Icons.Chest,
            ChaosGateData.ERewardType.Companion_Summons => Icons.Companion,
            ChaosGateData.ERewardType.Accessory_Summons => Icons.Gift,
            _ => Items.TryGetValue(kind, out var item) ? Art.Sprite(Bundle.Material, item) : null,
        };

    public static ItemCell Build(ChaosGateData.ERewardType kind, int count) =>
        Kit.Cell(size: ChaosGateClearDia.DIA_ICON_LEN).Show(PictureOf(kind), amount: count).Named($"Reward{(int)kind}");
}
