namespace Kestrune.Game.Modes.GuildWar;

/// <summary>The war's way back to town, whichever channel the player is in.</summary>
public sealed class TestBackbutton : Component
{
    public const string Caption = "Return to Town";

    public void OnReturnUpdate() => WarTravel.Leave();

    public static Button Build()
    {
        var back = new TestBackbutton();
        var button = Kit.IconButton(Icons.Home, back.OnReturnUpdate, Tone.Red, 64).Named("ReturnButton");
        button.Owner.Add(back);
        return button;
    }
}
