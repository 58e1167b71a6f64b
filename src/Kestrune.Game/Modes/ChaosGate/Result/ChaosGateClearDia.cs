namespace Kestrune.Game.Modes.ChaosGate.Result;

/// <summary>
/// Lays out an icon for each reward of the run, eleven seconds in, the first on the right, in a row that scrolls
/// sideways once it outgrows its view. Each icon is a copy of its kind's template, of which only the cell shows.
/// </summary>
public sealed class ChaosGateClearDia : Component
{
    public const float ICON_START_POS = 727;
    public const float DIA_ICON_LEN = 70;
    public const float DIA_ICON_GAP = 0;
    public const float REWARDS_SHOWTIME = 11;
    public const int WAVE_NUM = ChaosGateRules.KillsPerWave;
    public const int REWARDS_WIDTH = 10;
    public const float IconStep = DIA_ICON_LEN + REWARDS_WIDTH;

    /// <summary>The view's width, a dozen icons.</summary>
    public const float RowWidth = 12 * IconStep;

    /// <summary>Of a template's parts, the one that a placed icon keeps.</summary>
    public const int CellPart = 1;

    const float Lift = 2;
    const float Depth = -50;

    /// <summary>
    /// Where an icon's own point lies across it: so far left of it that the first icon, at its place of 727 from the
    /// row's left edge, fills the row's last slot, and the twelfth its first.
    /// </summary>
    static readonly float PointAcross = (ICON_START_POS - (RowWidth - IconStep)) / DIA_ICON_LEN;

    [Bound]
    public SceneObject m_pScrollView,
        m_pViewport,
        m_pContent,
        m_pClearDia;

    /// <summary>A template for each kind of reward, by its id; the first stands for a kind that the game does not know.</summary>
    [Bound]
    public SceneObject[] m_arrRewards;

    static ChaosGateData Gate => ChaosGateData.Instance;

    /// <summary>Where the k-th reward stands: the first at the right, each next one further left.</summary>
    public static float IconX(int k) => ICON_START_POS - IconStep * k;

    public static ChaosGateClearDia Build()
    {
        var kinds = Enum.GetValues<ChaosGateData.ERewardType>();
        var templates = Kit.Many(kinds.Max(kind => (int)kind) + 1, id => Template((ChaosGateData.ERewardType)id));
        var content = Ui.Box("Content", templates).Docked(Anchor.Left, RowWidth);
        var view = Ui.Box("Viewport", content).Stretched();
        view.Add<Mask>();
        var scroll = view.Add(
            new ScrollView
            {
                Content = content.Box,
                Horizontal = true,
                Vertical = false,
            }
        );
        var holder = Ui.Box("Rewards", view).Sized(RowWidth, DIA_ICON_LEN + 2 * Lift);
        return holder.Add(
            new ChaosGateClearDia
            {
                m_pScrollView = scroll.Owner,
                m_pViewport = view,
                m_pContent = content,
                m_pClearDia = holder,
                m_arrRewards = templates,
            }
        );
    }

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
        var y = m_arrRewards[(int)ChaosGateData.ERewardType.Life_Fragment].LocalPosition.Y;
        foreach (var template in m_arrRewards)
            template.SetActive(false);
        Gate.m_nReachWave = ChaosGateClearPanel.GetReachWave();
        m_pContent.Box.Width = Math.Max(m_pContent.Box.Width, rewards.Count * IconStep);
        foreach (var (k, reward) in rewards.Index())
        {
            var icon = m_arrRewards[reward.nID].Copy(m_pContent);
            icon.LocalPosition = new Vector3(IconX(k), y + Lift, Depth);
            for (var part = 0; part < icon.Children.Count; part++)
                icon[part].SetActive(part == CellPart);
            icon.SetActive(true);
        }
    }

    protected override void OnFirstFrame() => StartTask(CorShow());

    /// <summary>The kind's cell among the parts that only a picker of rewards would show: a frame, a glow, a ring and a tick.</summary>
    static SceneObject Template(ChaosGateData.ERewardType kind) =>
        OnLeftEdge(
            Ui.Box(
                    $"Reward{(int)kind}",
                    Ui.Fill("Frame", Palette.Gold with { A = 0.35f }, 10).Stretched(),
                    Kit.Cell(size: DIA_ICON_LEN).Show(ChaosRewardIcon.PictureOf(kind)).Named("Cell"),
                    Ui.Fill("Glow", Palette.Good with { A = 0.25f }, 10).Stretched(),
                    Kit.Rays(DIA_ICON_LEN * 2).Named("Ring"),
                    Kit.Icon(Icons.Check, 28).Named("Tick").Pinned(Anchor.TopRight)
                )
                .Sized(DIA_ICON_LEN, DIA_ICON_LEN)
                .Hidden()
        );

    static SceneObject OnLeftEdge(SceneObject template)
    {
        template.Box.SetAnchors(Anchor.Left.Fraction, Anchor.Left.Fraction);
        template.Box.Pivot = Anchor.Left.Fraction with { X = PointAcross };
        return template;
    }
}

/// <summary>A reward's icon: the item's own picture, or the purse's for gold and gems.</summary>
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
}
