namespace Kestrune.Game.Items.TierOptions;

/// <summary>One line of a tier piece's options: open, or locked until a level is reached or a material paid.</summary>
public sealed class ItemOptionSlot : Component
{
    public enum OptionState
    {
        Open,
        LvLock,
        ItemLock,
    }

    const float Height = 68;
    const float ButtonWidth = 104;

    /// <summary>The slot's number, from 1.</summary>
    public int m_optionIndex;
    public int m_optionLevel;

    [Bound]
    Button m_optionSlotBtn;

    [Bound]
    Label m_optionNameLabel,
        m_optionLevelLabel,
        m_optionAttLabel,
        lockLabel;

    [Bound]
    SceneObject optionLine,
        lockLine;

    public OptionState SlotState { get; private set; }

    /// <summary>Says what the parts of a line are.</summary>
    public static ListLayout Titles()
    {
        var style = Style.Muted with { Size = 16 };
        return Kit.Row(
                Kit.Label("Option Name", style),
                Kit.Label("/", style),
                Kit.Label("Option Level", style),
                Kit.Label("/", style),
                Kit.Label("Option Value", style)
            )
            .Spaced(6);
    }

    public static ItemOptionSlot Build(Action<int> onClick, int entry) =>
        Kit.Part<ItemOptionSlot>(s =>
        {
            s.m_optionSlotBtn = Kit.SmallButton("Select").Named($"Option{entry + 1}").Wide(ButtonWidth);
            s.m_optionSlotBtn.Clicked.Bind(onClick, entry);
            s.optionLine = Kit.Column(
                    s.m_optionNameLabel = Kit.Label(Style.Strong with { Size = 20 }).Aligned(Anchor.Left),
                    Kit.Row(
                        s.m_optionLevelLabel = Kit.Label(Style.Number with { Size = 18 }),
                        s.m_optionAttLabel = Kit.Label(Style.Good with { Size = 18 }).Aligned(Anchor.Left)
                    )
                )
                .Spaced(0);
            s.lockLine = Kit.Row(Kit.Icon(Icons.Lock, 32), s.lockLabel = Kit.Label(Style.Muted).Aligned(Anchor.Left))
                .Spaced(8)
                .Hidden();
            return Kit.Card(s.optionLine, s.lockLine, s.m_optionSlotBtn).Spaced(8).Tall(Height);
        });

    /// <summary>Shows the slot of this number as locked.</summary>
    public void Init(int number)
    {
        m_optionIndex = number;
        var cost = GameDictionary.Instance.optionMaterialList.Find(row =>
            row.eOptionProcess == eOptionProcess.Option_Unlock
        );
        var opensByLevel = number <= OptionRules.LevelSlots;
        lockLabel.Text = opensByLevel
            ? Localization.Get("option_req_level_slot_text")
            : $"{Localization.Get(cost.materialName ?? "")} x {cost.materialNeedCount}";
        SetBtnText(opensByLevel ? OptionState.LvLock : OptionState.ItemLock);
    }

    public void LinkTierOption(TierOptionLine option)
    {
        // The works on the slot name the option it shows.
        (m_optionIndex, m_optionLevel) = (option.Index, option.Level);
        // Kept: the name the server stores passes through the language file; as it stands, a Korean game showed every
        // option in English, though the file holds its Korean name (fault: a plainly wrong result).
        m_optionNameLabel.Text = Localization.Get(option.Name);
        m_optionLevelLabel.Text = $"Lv.{option.Level}";
        m_optionAttLabel.Text =
            $"{(option.Value > 0 ? "+" : "")}{FloatText.General(MathF.Round(option.Value * 100, 2))}%";
        SetBtnText(OptionState.Open);
    }

    void SetBtnText(OptionState state)
    {
        SlotState = state;
        optionLine.SetActive(state == OptionState.Open);
        lockLine.SetActive(state != OptionState.Open);
        m_optionSlotBtn.SetActive(state != OptionState.LvLock);
        m_optionSlotBtn.Caption.Text = Localization.Get(state == OptionState.Open ? "Select" : "Unlock");
    }
}
