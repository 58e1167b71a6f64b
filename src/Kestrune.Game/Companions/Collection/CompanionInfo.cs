namespace Kestrune.Game.Companions.Collection;

/// <summary>A card of the album's row. It keeps what the row and the requirement area need of its kind.</summary>
public sealed class CompanionInfo : AlbumCard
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

    static CollectionScreen? Screen => Screens.Find<CollectionScreen>(CollectionScreen.Panel);

    public override void onCompanionClick() => Screen.IfExists()?.OnCardTap(this);

    public override void OnSkillPreview() => Screen.IfExists()?.OnPremiumCompanionSkillPreview(this);

    public static CompanionInfo Build(int index) => Build<CompanionInfo>(index);
}
