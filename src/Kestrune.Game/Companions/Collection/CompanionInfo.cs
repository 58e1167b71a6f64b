namespace Kestrune.Game.Companions.Collection;

/// <summary>A card of the album's row. It keeps what the row and the requirement area need of its kind, and its
/// trigger moves the row on when it meets the view's edge or middle.</summary>
public sealed class CompanionInfo : AlbumCard, IContactHandler
{
    /// <summary>The kind's number in the album.</summary>
    public int CompanionIndex { get; set; }
    public int MatStageAvail { get; set; }
    public int RequirementIndex { get; set; } = -1;
    public int RequirementStar { get; set; } = 1;
    public bool HasCompanionMaterial { get; set; }
    public string CompanionMaterial { get; set; } = "";
    public int MatAmtNeeded { get; set; }
    public int NavIndex { get; set; }
    public bool IsFromPremium { get; set; }
    public int CompanionRedirectIndex { get; set; }

    CollectionScreen? collectionScreen;

    protected override void OnFirstFrame() => collectionScreen = Screens.Find<CollectionScreen>(CollectionScreen.Panel);

    CollectionScreen? Screen => collectionScreen.IfExists() ?? Screens.Find<CollectionScreen>(CollectionScreen.Panel);

    public override void onCompanionClick() => onCompanionClick(Owner);

    /// <param name="companionObject">The card tapped; the template gives the card that owns the handler.</param>
    public void onCompanionClick(SceneObject companionObject)
    {
        if (Screen is not { } screen || companionObject.Get<CompanionInfo>() is not { } card)
            return;
        ActiveScreen.PlayButtonSFX();
        (screen.StageAvail, screen.MatStageAvail) = (card.StageAvail, card.MatStageAvail);
        screen.CheckForCurrentStarGradeFilter(CompanionStar);
        screen.SetActiveSelection(card.ContainerIndex);
        screen.SetCompanionRequirement(card);
        screen.selected_comp_info = card;
    }

    public override void OnSkillPreview() => Screen.IfExists()?.OnPremiumCompanionSkillPreview(this);

    public void OnContactEnter(Collider other)
    {
        if (Screen is not { } screen)
            return;
        var row = screen.scrollContent.Children;
        var name = other.Owner.Name;
        // A card crosses over only from its own end and towards where the row is heading, so that two triggers met
        // in one step move it once, and a card coming into the view is not sent back.
        if (Array.IndexOf(CardRow.RightTriggers, name) >= 0 && row[0] == Owner && screen.glideDirection < 0)
        {
            row[0].Box.Offset = row[4].Box.Offset + new Vector2(CardRow.RecycleOffset, 0);
            row[0].SiblingIndex = row.Count - 1;
            screen.OnRightButtonClick(ContainerIndex, CompanionIndex);
        }
        else if (Array.IndexOf(CardRow.LeftTriggers, name) >= 0 && row[^1] == Owner && screen.glideDirection > 0)
        {
            row[4].Box.Offset = row[0].Box.Offset - new Vector2(CardRow.RecycleOffset, 0);
            row[4].SiblingIndex = 0;
            screen.OnLeftButtonClick(ContainerIndex, CompanionIndex);
        }
        else if (name == CardRow.MiddleTrigger)
        {
            if (screen.IsFirstLoad)
            {
                screen.IsFirstLoad = false;
                return;
            }
            screen.SelectCard(this);
        }
    }

    /// <summary>Travels to the stage where the card's kind is found, without the screen's own checks.</summary>
    public void OnGoButtonClick(CompanionInfo compInfo) => AlbumWays.TravelFor(compInfo.StageAvail);

    public static CompanionInfo Build(int index)
    {
        var card = Build<CompanionInfo>(index);
        CardRow.Arm(card.Owner);
        return card;
    }
}

/// <summary>A go button that travels for the card it is given.</summary>
public sealed class CompanionRelocator : Component
{
    public int StageAvail { get; set; }

    public void OnGoButtonClick(CompanionRelocator compInfo) => AlbumWays.TravelFor(compInfo.StageAvail);
}
