namespace Kestrune.Game.Account.Title;

/// <summary>The terms and the push consent, shown over the title until the terms are accepted.</summary>
public sealed class Agreement : Component
{
    public const string PushTopic = "QerraPush";

    const float ScrollStep = 50;

    // The window stands this much above the screen's middle, clear of the title's legal notice along the foot.
    const float AboveNotice = 12;

    /// <summary>How far down the terms can be scrolled, measured at their middle: the Korean terms are the longer.</summary>
    public const float KoreanScrollDown = 4411.379f,
        OtherScrollDown = 1373.5f;

    [Bound]
    SceneObject Warning;

    [Bound]
    ScrollView scrollView;

    [Bound]
    Toggle m_PushMsg_Toggle,
        m_Login_Toggle;

    [Template(nameof(Agreement))]
    public static Agreement Build() =>
        Kit.Part<Agreement>(s =>
            Kit.Scrim(
                Kit.Window(
                        "Terms of Use",
                        Kit.Row(
                                s.scrollView = Kit.List(Kit.Parchment(Kit.Paragraph("terms_of_use", Style.Small))),
                                Kit.Column(
                                    Kit.IconButton(Icons.Up, s.OnUpButtonClick, Tone.Blue, 48),
                                    Kit.IconButton(Icons.Down, s.OnDownButtonClick, Tone.Blue, 48)
                                )
                            )
                            .Spaced(8),
                        Kit.Parchment(
                                s.m_Login_Toggle = Kit.Check("agree_terms_of_use_text", _ => s.OnCheckBoxButtonClick())
                                    .Named("TermsToggle"),
                                s.m_PushMsg_Toggle = Kit.Check(
                                        "agree_receive_push_message_text",
                                        _ => s.OnPushMessageToggleChange(),
                                        isOn: true
                                    )
                                    .Named("PushToggle")
                            )
                            .Padded(new Insets(24, 12))
                            .Aligned(Anchor.Left),
                        Kit.Row(
                            s.Warning = Kit.Bubble(Kit.Label("need_agree_terms_of_use_text")).Hidden(),
                            Kit.Spacer(),
                            Kit.MainButton("Accept", s.OnAcceptButtonClick).Named("AcceptTerms")
                        )
                    )
                    .Sized(920, 672)
                    .At(0, AboveNotice)
            )
        );

    public void OnUpButtonClick() => Scroll(-ScrollStep);

    public void OnDownButtonClick() => Scroll(ScrollStep);

    public void OnCheckBoxButtonClick()
    {
        SoundManager.Instance.PlayButtonTapSFX();
        Warning.SetActive(false);
    }

    public void OnAcceptButtonClick()
    {
        SoundManager.Instance.PlayButtonTapSFX();
        Warning.SetActive(!m_Login_Toggle.IsOn);
        if (!m_Login_Toggle.IsOn)
            return;
        GameInformation.IsAgreementDone = true;
        Skip.SaveSkip();
        // Kept: the settings' push switch is told what was agreed to here, as the device's subscription already is. Left
        // as it stood, the switch would show push messages off while the device receives them (fault: a plainly wrong
        // result).
        PlayerSaveData.playerSaveData.PushMessage = m_PushMsg_Toggle.IsOn;
        PlayerSaveData.Save();
        SetActive(false);
    }

    public void OnPushMessageToggleChange()
    {
        if (m_PushMsg_Toggle.IsOn)
            PushTopics.Subscribe(PushTopic);
        else
            PushTopics.Unsubscribe(PushTopic);
    }

    protected override void OnEnabled() => PushTopics.Subscribe(PushTopic);

    /// <summary>The size of the terms' acceptance line in every language but Korean, whose line is shorter.</summary>
    public const float AcceptanceSize = 21;

    protected override void OnCreated()
    {
        if (!Localization.IsKorean)
            AcceptanceLabel.FontSize = AcceptanceSize;
    }

    public Label AcceptanceLabel => m_Login_Toggle.Owner.Find("Text")!.Require<Label>();

    /// <summary>Where the terms' middle stands when their top is at the top of the box, the highest it goes.</summary>
    public float maxScrollUp => scrollView.Box.Height / 2 - scrollView.Content.Height / 2;

    public float maxScrollDown => Localization.IsKorean ? KoreanScrollDown : OtherScrollDown;

    /// <summary>The terms' middle, from the middle of the box; they open with their top at the box's top.</summary>
    public float TermsPlace => maxScrollUp + scrollView.Content.Offset.Y;

    void Scroll(float pixels)
    {
        var place = TermsPlace + pixels;
        if (pixels > 0)
            Log.Info($"{place}");
        if (place < maxScrollUp || place > maxScrollDown)
            return;
        var content = scrollView.Content;
        content.Offset = content.Offset with { Y = place - maxScrollUp };
    }
}
