namespace Kestrune.Game.Tests.Account.Title;

public sealed class AgreementTests : ScreenTest
{
    [Theory]
    [InlineData(false, 21)]
    // The Korean line is shorter and keeps the body's size.
    [InlineData(true, 22)]
    public void The_acceptance_line_is_lettered_at_21_in_every_language_but_korean(bool isKorean, float size)
    {
        if (isKorean)
            SpeakKorean();
        var agreement = TemplateRegistry.Get(nameof(Agreement)).Instantiate().Require<Agreement>();
        Frames(1);

        Assert.Equal(
            (size, "agree_terms_of_use_text"),
            (agreement.AcceptanceLabel.FontSize, agreement.AcceptanceLabel.Text)
        );
    }

    // The terms open at their top, which Up cannot pass; Down goes in steps of 50 while the terms' middle stays within
    // its limit, which brings the end of the terms into the box.
    [Theory]
    [InlineData(false, Agreement.OtherScrollDown)]
    [InlineData(true, Agreement.KoreanScrollDown)]
    public void The_terms_scroll_by_50_from_their_top_down_to_their_end(bool isKorean, float limit)
    {
        if (isKorean)
            SpeakKorean();
        var agreement = TemplateRegistry.Get(nameof(Agreement)).Instantiate().Require<Agreement>();
        Frames(1);
        var top = agreement.maxScrollUp;
        Assert.Equal((limit, top), (agreement.maxScrollDown, agreement.TermsPlace));
        agreement.OnUpButtonClick();
        Assert.Equal(top, agreement.TermsPlace);

        var steps = 0;
        for (var before = float.NaN; before != agreement.TermsPlace; steps++)
        {
            before = agreement.TermsPlace;
            agreement.OnDownButtonClick();
        }
        Assert.Equal(top + 50 * (steps - 1), agreement.TermsPlace, 0.01f);
        Assert.True(agreement.TermsPlace <= limit && agreement.TermsPlace + 50 > limit);
        // At the last step the terms' foot shows in the box, with less than a step left empty under it.
        var emptyUnder = agreement.TermsPlace + top;
        Assert.True(
            emptyUnder is >= 0 and < 50,
            $"{emptyUnder} left empty under terms {-2 * top} taller than their box"
        );
    }

    /// <summary>The settings' push switch shows what the player agreed to with the terms.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Accepting_the_terms_gives_the_settings_push_switch_the_players_choice(bool push)
    {
        var agreement = TemplateRegistry.Get(nameof(Agreement)).Instantiate().Require<Agreement>();
        Frames(1);
        World.Find("TermsToggle")!.Require<Toggle>().IsOn = true;
        World.Find("PushToggle")!.Require<Toggle>().IsOn = push;

        agreement.OnAcceptButtonClick();

        Assert.Equal((true, push), (GameInformation.IsAgreementDone, PlayerSaveData.playerSaveData.PushMessage));
    }

    // Over the title, the terms' window leaves the legal notice along the foot uncovered and stays on the screen.
    [Fact]
    public void The_terms_window_stands_clear_of_the_title_s_legal_notice()
    {
        var title = TitleScreen_Vaskel.Create(Ui.Box("Picture"));
        title.Activate();
        title.NextTitle();
        title.ChecNewLogIn();
        Seconds(1);

        var notice = World.FindAll<Label>().Single(label => label.Text == "Kestrune. All rights reserved.").Owner;
        var window = World.Find<Agreement>()!.Owner.Children[0];
        Assert.True(notice.Active && window.Active);
        var (covered, shown) = (window.ScreenRect, notice.ScreenRect);
        Assert.True(covered.Bottom > shown.Top && covered.Top <= Display.Height, $"{covered} over {shown}");
    }
}
