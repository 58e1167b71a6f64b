/*
 * Builds the companion album's page and answers its buttons. Build lays out the header, card row
 * and footer, and these helpers also fill the fields that the rest of the class reads, so nothing
 * here works before it has run. Taps either glide the row, open the dictionary page behind its
 * scrim, or leave for a stage or another screen. The go button acts on StageAvail, which
 * SelectCard copies from the chosen card. CardSwipe turns a drag over the row into the same
 * MoveContent call that the arrows make.
 */
using Kestrune.Game.Lobby.Hud;

namespace Kestrune.Game.Companions.Collection;

/// <summary>Tabs and the star filter above, the row of cards, and below it the requirement area with the go button.
/// The page of a kind opens over the row.</summary>
partial class CollectionScreen
{
    /// <summary>
    /// Filling and refilling count by this length: a card refilled to the right moves on five
    /// places, so with places 0 to 4 shown, the card at 0 takes place 5, wrapping at the album's
    /// end.
    /// </summary>
    const int CardCount = 5;
    const float CardGap = 12;

    [Bound]
    CompanionInfo[] cards;

    [Bound]
    public SceneObject scrollContent,
        bgAnimation;

    /// <summary>
    /// Header hands back the first two through its out arguments, Furnish the two currencies;
    /// InitializeCurrencies writes the latter on each Show.
    /// </summary>
    [Bound]
    Label totalCompObtained,
        starFilterLabel,
        goldValueLabel,
        gemValueLabel;

    [Bound]
    CollectionRequirement requirement;

    [Bound]
    public DictionaryCompanionScreen dictionaryCompanionScreen;

    /// <summary>The dictionary page's frame, placed each time the page opens.</summary>
    [Bound]
    public SceneObject CompanionInfoScreen;

    /// <summary>Dims the album behind the dictionary page.</summary>
    [Bound]
    SceneObject infoScrim;

    /// <summary>Where the dictionary page opens, right of the middle, and its scale.</summary>
    public static readonly Vector3 InfoPlace = new(300, 25, 0),
        InfoScale = new(1, 1, 0);

    /// <summary>
    /// The lambda receives the screen while its tree is being made, so each part can bind to its
    /// handlers and store itself in a field. The dictionary page's frame is read only afterwards,
    /// once the lambda has set dictionaryCompanionScreen.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<CollectionScreen>(
            "Collection",
            s =>
                [
                    Kit.Layer(
                        s.bgAnimation = Kit.Rays(900)
                            .Tinted(Palette.Gold with { A = 0.12f })
                            .Pinned(Anchor.Center, 0, 60),
                        Kit.Column(Header(s), Row(s), Footer(s)).Spaced(10).Stretched(),
                        s.infoScrim = Kit.Scrim(
                                (s.dictionaryCompanionScreen = DictionaryCompanionScreen.Build(s.CloseInfoScreen)).Owner
                            )
                            .Named("CompanionInfoPanel")
                            .Hidden()
                    ),
                ]
        );
        screen.CompanionInfoScreen = screen.dictionaryCompanionScreen.Owner;
        return AlbumPage.Furnish(screen, screen.OnBack, out screen.goldValueLabel, out screen.gemValueLabel, out _);
    }

    static SceneObject Header(CollectionScreen s) =>
        AlbumPage.Header(
            0,
            s,
            MAX_STAR,
            (s.OnStarLeftButtonClick, s.OnStarRightButtonClick),
            out s.totalCompObtained,
            out s.starFilterLabel
        );

    static SceneObject Row(CollectionScreen s)
    {
        s.cards = Kit.Many(CardCount, CompanionInfo.Build);
        // One and a half pitches is the middle of a row three cards wide; the resting place is
        // counted from there, and half a card's width is taken off.
        foreach (var (place, card) in s.cards.Index())
            card.Owner.Pinned(Anchor.Left, CardRow.Pitch * 1.5f + CardRow.RestingX(place) - AlbumCard.Width / 2, 0);
        s.scrollContent = Ui.Box("Cards", [.. s.cards.Select(card => card.Owner)])
            .Sized(CardRow.Pitch * CardRow.VisibleCards, AlbumCard.Height)
            .Pinned(Anchor.Left, 0, 0);
        s.scrollContent.Add(new CardSwipe { screen = s });
        // The triggers sit beside the cards' box, not in it, so they stay put while the content
        // glides past them.
        var view = Ui.Box("CardView", [s.scrollContent, .. CardRow.Triggers()])
            .Sized(CardRow.Pitch * CardRow.VisibleCards, AlbumCard.Height + 12);
        view.Add<Mask>();
        return Kit.Row(
                Kit.IconButton(Icons.Left, s.OnScrollLeft, size: 48).Named("PreviousCards"),
                view,
                Kit.IconButton(Icons.Right, s.OnScrollRight, size: 48).Named("NextCards")
            )
            .Spaced(8);
    }

    static SceneObject Footer(CollectionScreen s) =>
        Kit.Row(
                s.requirement = CollectionRequirement.Build(s.OnOwnInfoClick, s.OnRequiredInfoClick),
                Kit.MainButton("Go", s.OnGoButtonClick, Icons.Map).Named("GoButton")
            )
            .Spaced(16);

    /// <summary>
    /// The sign is the way the content moves, not the arrow: +1 shifts the row right and brings in
    /// the card on the left.
    /// </summary>
    public void OnScrollLeft() => this.MoveContent(+1);

    public void OnScrollRight() => this.MoveContent(-1);

    public void OnOwnInfoClick() => OnShowCompanionInfoScreen(isRequiremnet: false);

    public void OnRequiredInfoClick() => OnShowCompanionInfoScreen(isRequiremnet: true);

    /// <summary>
    /// Opens the page of the selected card, or of the kind its requirement names. While the
    /// requirement shows a placeholder there is no kind to open, and only the sound plays.
    /// </summary>
    public void OnShowCompanionInfoScreen(bool isRequiremnet)
    {
        PlayButtonSFX();
        CompanionInfoScreen.Box.Offset = InfoPlace.XY;
        CompanionInfoScreen.LocalScale = InfoScale;
        if (!isRequiremnet)
            ShowCompanionInfoScreen(selected_comp_info.IfExists()?.CompanionName ?? "");
        else if (!requirement.ShowsPlaceholder)
            ShowCompanionInfoScreen(requirement.companionNavigation.Name);
    }

    /// <summary>
    /// Looks the name up by exact match; without one the scrim keeps its state. The page is filled
    /// before the scrim shows it.
    /// </summary>
    public void ShowCompanionInfoScreen(string companionName)
    {
        if (
            GameDictionary.Instance.companionInfoList.Find(info => info.Companion_Name == companionName) is not { } info
        )
            return;
        dictionaryCompanionScreen.ShowInfo(info);
        infoScrim.SetActive(true);
    }

    public void CloseInfoScreen()
    {
        PlayButtonSFX();
        infoScrim.SetActive(false);
    }

    public void OnGoButtonClick()
    {
        PlayButtonSFX();
        if (!AlbumWays.CanLeave || selected_comp_info is not { })
            return;
        // LoadCompanion stores StageFor's result less one, so a result of 0 arrives here as -1: no
        // stage to travel to, and the row is filled afresh instead.
        if (StageAvail < 0)
        {
            InitializeCompanion();
            // The filling has chosen its first card; the filter follows that card, not the one tapped before.
            if (selected_comp_info is { } first)
                CheckForCurrentStarGradeFilter(first.CompanionStar);
        }
        else if (!AlbumWays.IsOpen(StageAvail))
        {
            Quieten();
            Dialogs.Message(AlbumWays.Locked);
        }
        else
            AlbumWays.Travel(StageAvail, chooses: true);
    }

    public void OnCollectionButtonClick() => PlayButtonSFX();

    /// <summary>
    /// Goes through OnBack, so the lobby is restored before the premium panel opens; the skill demo
    /// below only hides the album.
    /// </summary>
    public void OnPremiumButtonClick()
    {
        PlayButtonSFX();
        OnBack();
        Screens.Show(AlbumPage.PremiumPanel);
    }

    public void OnPlayerSkillDemoClick()
    {
        PlayButtonSFX();
        Owner.SetActive(false);
        Screens.Show(AlbumPage.PlayerSkillPreviewPanel);
    }

    /// <summary>
    /// Quieten leaves the name labels on, so they are switched off separately.
    /// </summary>
    public void OnPremiumCompanionSkillPreview(CompanionInfo card)
    {
        Quieten();
        SetActiveNames(false);
        CollectionCompanionSkillPreview.Open(card.CompanionName, card.CompanionStar, fromPremium: false);
    }

    /// <summary>Stops its figures and animations, for a screen that opens over it.</summary>
    public void Quieten()
    {
        DisableCompanion();
        DisableBgAnimation();
        // Clears the highlight but not CurrentSelectedAnimIndex, which lets EnableSelectionAnim
        // restore the same card later.
        ResetActiveSelection();
    }

    public void DisableCompanion() => ShowFigures(false);

    public void EnableCompanion() => ShowFigures(true);

    /// <summary>
    /// A card without a figure is skipped.
    /// </summary>
    void ShowFigures(bool shown)
    {
        foreach (var card in cards)
            card.Figure.IfExists()?.SetActive(shown);
    }

    public void DisableBgAnimation() => bgAnimation.SetActive(false);

    public void EnableBgAnimation() => bgAnimation.SetActive(true);

    public void DisableSelectionAnim() => ResetActiveSelection();

    /// <summary>
    /// Going through SetActiveSelection also turns the requirement area on.
    /// </summary>
    public void EnableSelectionAnim() => SetActiveSelection(CurrentSelectedAnimIndex);

    public void SetActiveNames(bool value)
    {
        foreach (var card in cards)
            card.companionName.SetActive(value);
    }

    /// <summary>
    /// Undoes the stamina text hiding done in Show and puts HUD and chat back as their toggles
    /// stand. Without a current HUD that part is skipped, and the album still closes.
    /// </summary>
    public override void OnBack()
    {
        if (LobbyHUDScreen.Current is { } hud)
        {
            LobbyPrompts.ShowStaminaText(true);
            hud.hudContainer.SetActive(hud.showHUDToggle.IsOn);
            if (!hud.ChatToggleButton.IsOn)
                HudSteps.HideChat(false);
        }
        PlayerControllerLobby.Local.IfExists()?.isPlayerSkillPreviewOpen = false;
        PlayButtonSFX();
        base.OnBack();
    }
}

/// <summary>A swipe along the row glides it a card for each card's width swiped, two at most, so that no card
/// passes a trigger between two steps.</summary>
public sealed class CardSwipe : Component, IDragHandler
{
    const int MostCards = 2;
    public CollectionScreen screen = null!;
    float swiped;

    public void OnDragStart(Pointer pointer) => swiped = 0;

    public void OnDrag(Pointer pointer) => swiped += pointer.Move.X;

    public void OnDragEnd(Pointer pointer)
    {
        // Scale brings the pitch into the pointer's units. With a scaled pitch of 200, a swipe of
        // 290 gives 1.45 and glides one card, 310 gives two, and 700 rounds to 4 and is clamped to
        // 2. A swipe right is positive, like the left arrow.
        var cards = (int)MathF.Round(swiped / (CardRow.Pitch * Owner.Scale.X));
        screen.MoveContent(Math.Clamp(cards, -MostCards, MostCards));
        // Runs after every drag, even one too short to count as a card.
        screen.ReAlignFromFastSlide();
    }
}
