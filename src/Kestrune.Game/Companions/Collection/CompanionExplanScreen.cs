namespace Kestrune.Game.Companions.Collection;

/// <summary>Inside the skill preview: the previewed kind's name and stars, and what the descriptions' table says of its
/// type, character, skill and place in the team.</summary>
public sealed class CompanionExplanScreen : Component
{
    public const string ObjectName = "CompanionExplaneScreen";
    const string Table = "CompanionInfo.xml";

    public string m_strCompanionName = "";
    public int m_nCompanionStar;

    [Bound]
    StarRow m_pPerGradeContainer;

    [Bound]
    Label m_pHeader,
        m_pTypeContents,
        m_pCharacteristicContents,
        m_pSkillCharacterContents,
        m_pPreferredPositionContents;

    // Filled once, when the panel first shows: it keeps what it showed then for the preview's life.
    protected override void OnFirstFrame()
    {
        if (Screens.Find<CollectionCompanionSkillPreview>(CollectionCompanionSkillPreview.Panel) is { } preview)
            (m_strCompanionName, m_nCompanionStar) = (preview.m_strCompanionName, preview.m_nCompanionStar);
        m_pHeader.Text = Localization.Get(m_strCompanionName);
        m_pPerGradeContainer.Show(m_nCompanionStar);
        XmlCompanionInfoIllustrated? info;
        try
        {
            info = XmlManager.Instance.GetXmlData<XmlCompanionInfoIllustrated>(Table, m_strCompanionName, 5);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        // Kept: the table's texts are shown in the player's language. As the table writes them, the Korean game
        // would describe every companion in English (fault: a plainly wrong result).
        string Content(XmlCompanionInfoIllustrated.eXmlCompanionInfoIllustrated field) =>
            info?[field] is { } text ? Localization.Get(text) : "";
        m_pTypeContents.Text = Content(XmlCompanionInfoIllustrated.eXmlCompanionInfoIllustrated.INFO_TYPE);
        m_pCharacteristicContents.Text = Content(
            XmlCompanionInfoIllustrated.eXmlCompanionInfoIllustrated.INFO_CHARACTERISTIC
        );
        m_pSkillCharacterContents.Text = Content(
            XmlCompanionInfoIllustrated.eXmlCompanionInfoIllustrated.INFO_SKILLCHARACTER
        );
        m_pPreferredPositionContents.Text = Content(
            XmlCompanionInfoIllustrated.eXmlCompanionInfoIllustrated.INFO_PREFERREDPOSITION
        );
    }

    public void OnClose()
    {
        ActiveScreen.PlayButtonSFX();
        Owner.SetActive(false);
    }

    public static CompanionExplanScreen Build()
    {
        var panel = Kit.Part<CompanionExplanScreen>(s =>
            Kit.Scrim(
                    Kit.Window(
                            Kit.Heading(s.m_pHeader = Kit.Label(Style.Heading).Named("ExplainedName")),
                            s.m_pPerGradeContainer = Kit.Stars(most: 6, size: 26),
                            Kit.Parchment(
                                Kit.Column(
                                        Line("Type", s.m_pTypeContents = Contents("Type")),
                                        Line(
                                            "Characteristic",
                                            s.m_pCharacteristicContents = Contents("Characteristic")
                                        ),
                                        Line("Skill", s.m_pSkillCharacterContents = Contents("SkillCharacter")),
                                        Line("Position", s.m_pPreferredPositionContents = Contents("Position"))
                                    )
                                    .Spaced(6)
                            )
                        )
                        .Closable(s.OnClose)
                        .Wide(620)
                )
                .Hidden()
        );
        // The preview finds it by this name.
        panel.Owner.Name = ObjectName;
        return panel;
    }

    static SceneObject Line(string caption, Label contents) =>
        Kit.Row(Kit.Label(caption, Style.Ink with { Bold = true }).Aligned(Anchor.Left).Wide(164), contents).Spaced(12);

    static Label Contents(string name) => Kit.Paragraph("", Style.Ink).Named(name + "Contents").Wide(382);
}
