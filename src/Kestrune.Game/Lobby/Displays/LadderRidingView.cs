namespace Kestrune.Game.Lobby.Displays;

/// <summary>A ladder game's missions and the gems at its foot. No screen carries it.</summary>
public sealed class LadderRidingView : Component
{
    const int nAxisX = 5;
    const int nAxisY = 5;
    const float fStartPosX = -33.64f;
    const float fStartPosY = 43.5f;

    /// <summary>The rungs lie evenly about the middle, from the first at the upper left.</summary>
    static readonly Vector2 Pitch = new(-2 * fStartPosX / (nAxisX - 2), -2 * fStartPosY / (nAxisY - 1));

    /// <summary>By pole and row: a rung leads from here to the next pole on the right.</summary>
    public readonly bool[,] arLadder = new bool[nAxisX, nAxisY];

    [Bound]
    public Label DescriptionText,
        CautionText;

    [Bound]
    public SceneObject Select_Tab_Group,
        Reword_Tab_Group,
        Col_Parent;

    public List<Button> Selectbuttons { get; } = [];
    public List<Image> RwordImage { get; } = [];

    /// <summary>Draws new rungs. No two of a row meet, so that every pole leads to one reward.</summary>
    public void SetColLine()
    {
        foreach (var rung in Col_Parent.Children)
            rung.Destroy();
        for (var row = 0; row < nAxisY; row++)
        for (var pole = 0; pole < nAxisX - 1; pole++)
        {
            arLadder[pole, row] = (pole == 0 || !arLadder[pole - 1, row]) && Dice.Value < 0.5f;
            if (arLadder[pole, row])
                AddRung(fStartPosX + pole * Pitch.X, fStartPosY + row * Pitch.Y);
        }
    }

    void AddRung(float x, float y) =>
        Workshop.Create(() => Ui.Image("Rung", Frames.Pill).Sized(Pitch.X, 2).At(x, y), Col_Parent);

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
