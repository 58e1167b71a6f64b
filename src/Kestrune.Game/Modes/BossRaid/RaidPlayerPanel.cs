using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The player's portrait, name and level, which both of the raid's result screens show.</summary>
public sealed class RaidPlayerPanel : Component
{
    [Bound]
    public Image Portrait;

    [Bound]
    public Label NameText,
        LevelText;

    public static RaidPlayerPanel Build() =>
        Kit.Part<RaidPlayerPanel>(s =>
            Kit.Panel(
                    s.Portrait = Kit.Portrait(null, 128).Named("Portrait"),
                    s.NameText = Kit.Label(Style.Title).Named("NameText"),
                    // The level is the bare figure; its caption stands beside it.
                    Kit.Row(Kit.Label("Lvl.", Style.Muted), s.LevelText = Kit.Label(Style.Strong).Named("LevelText"))
                        .Spaced(8)
                )
                .Spaced(12)
                .Wide(280)
                .FillHeight()
                .Hidden()
        );

    public void SetPlayerInfo()
    {
        (Portrait.Sprite, Portrait.Color) = (Art.Sprite(Bundle.Extras, $"{CharacterPlayer}"), Color.White);
        NameText.Text = FinalUsername;
        LevelText.Text = $"{PlayerLevel}";
        Owner.SetActive(true);
    }
}
