namespace Kestrune.Game.Lobby.Displays;

/// <summary>A ladder game's missions and the gems at its foot. No screen carries it.</summary>
public sealed class LadderRidingView : Component
{
    [Bound]
    public Label DescriptionText,
        CautionText;

    [Bound]
    public SceneObject Select_Tab_Group,
        Reword_Tab_Group;

    public List<Button> Selectbuttons { get; } = [];
    public List<Image> RwordImage { get; } = [];

    protected override void OnFirstFrame()
    {
        DescriptionText.Text =
            $"{Localization.Get("Description")} : {Localization.Get("A completed mission can be selected to ride the ladder.")}";
        CautionText.Text =
            $"{Localization.Get("Caution")}! : {Localization.Get("You cannot select unless the mission is completed.")}";
        Selectbuttons.AddRange(Select_Tab_Group.Children.Select(tab => tab.Require<Button>()));
        RwordImage.AddRange(Reword_Tab_Group.Children.Select(tab => tab[0].Require<Image>()));
        foreach (var reward in RwordImage)
            reward.Sprite = Art.Sprite(Bundle.Currency, "Gem");
    }
}
