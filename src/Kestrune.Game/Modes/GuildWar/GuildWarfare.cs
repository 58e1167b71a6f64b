namespace Kestrune.Game.Modes.GuildWar;

/// <summary>The guild pages' way into the war: its button opens a choice of the two sides, and either side's button enters.</summary>
public sealed class GuildWarfare : Component
{
    public const string WarCaption = "Guild War";
    public const string BlueCaption = "Blue Team";
    public const string GreenCaption = "Green Team";
    public const string ChoiceCaption = "Choose your side";

    /// <summary>The choice of sides, hidden until the button is pressed.</summary>
    [Bound]
    public SceneObject obj;

    public void OnWarfareButtonClick() => obj.SetActive(!obj.Active);

    /// <param name="num">0 for the blue side, 1 for the green.</param>
    public void OnStartGuildWarfare(int num) => WarTravel.Enter(num);

    /// <summary>The war's button with the choice of sides above it, for a guild page to place.</summary>
    public static SceneObject Build()
    {
        var war = new GuildWarfare();
        var blue = Kit.Button(BlueCaption, tone: Tone.Blue).Named("BlueTeamButton");
        blue.Clicked.Bind(war.OnStartGuildWarfare, 0);
        var green = Kit.Button(GreenCaption, tone: Tone.Green).Named("GreenTeamButton");
        green.Clicked.Bind(war.OnStartGuildWarfare, 1);
        var choice = Kit.Panel(
                Kit.Column(Kit.Label(ChoiceCaption, Style.Heading), Kit.Row(blue, green).Spaced(16)).Spaced(12)
            )
            .Padded(16)
            .Named("GuildWarfarePanel");
        war.obj = choice.Owner;
        var button = Kit.Button(WarCaption, war.OnWarfareButtonClick, Tone.Red, Icons.Sword).Named("GuildWarButton");
        var root = Kit.Column(choice.Owner, button).Spaced(8).Named("GuildWarfare").Owner;
        return root.Add(war).Owner;
    }

    protected override void OnFirstFrame() => obj.SetActive(false);
}
