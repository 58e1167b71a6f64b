namespace Kestrune.Game.Companions.Collection;

/// <summary>A cell of the premium list, with the stage that its go travels to.</summary>
public sealed class CompanionPremiumInfo : AlbumCard
{
    /// <summary>The cell's place, 0 to 2, at the last drawing.</summary>
    public int CompanionIndex { get; set; }

    static CollectionPremiumScreen? Screen => Screens.Find<CollectionPremiumScreen>(CollectionPremiumScreen.Panel);

    public override void onCompanionClick() => Screen.IfExists()?.Select(this);

    public override void OnSkillPreview() => Screen.IfExists()?.OnPremiumCompanionSkillPreview(this);

    /// <summary>Travels for this cell alone: a kind with no stage stays.</summary>
    public void OnGoButtonClick() => Screen.IfExists()?.Travel(StageAvail);

    public static CompanionPremiumInfo Build(int index) => Build<CompanionPremiumInfo>(index);
}
