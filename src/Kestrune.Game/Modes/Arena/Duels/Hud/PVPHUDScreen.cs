/*
 * Holds the two fighter panels of the single duel and turns the fight's numbers into text and bar
 * shares. Show sets the portraits, ShowSide fills in a whole side at the start, and ShowHp and
 * ShowMp follow the changes after that. Callers name a side by a flag, true for the left panel,
 * which Side turns into the panel itself.
 */
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Hud;

/// <summary>The one-against-one duel's HUD: the player on the left, the opponent on the right.</summary>
public sealed class PVPHUDScreen : ActiveScreen
{
    public const string Panel = PVP_HUD_SCREEN_STRING;

    [Bound]
    public FighterPanel player1,
        player2;

    public Sprite?[] pvpLogo => DuelLooks.Portraits;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<PVPHUDScreen>(s =>
            [
                (s.player1 = FighterPanel.Build(1, mirrored: false)).Owner.Pinned(Anchor.TopLeft, 12, -12),
                (s.player2 = FighterPanel.Build(2, mirrored: true)).Owner.Pinned(Anchor.TopRight, -12, -12),
            ]
        );

    /// <summary>
    /// Portraits are looked up again at every showing, so the opponent's gender must be in
    /// PVPDataHandler before this runs.
    /// </summary>
    public override void Show()
    {
        base.Show();
        InitializePlayer1Info();
        InitializePlayer2Info();
    }

    public void InitializePlayer1Info() => player1.icon.Sprite = DuelLooks.Portrait(GameInformation.CharacterPlayer);

    public void InitializePlayer2Info() =>
        player2.icon.Sprite = DuelLooks.Portrait(PVPDataHandler.Instance.OpponentPlayerGender);

    FighterPanel Side(bool isSideOne) => isSideOne ? player1 : player2;

    /// <summary>A side's name and level, and both bars full.</summary>
    public void ShowSide(bool isSideOne, string name, int level, int hp, int maxHp, int mp, int maxMp)
    {
        var side = Side(isSideOne);
        (side.playerName.Text, side.playerLevel.Text) = (name, $"{level}");
        // These two calls serve for their figures here: the shares they give the bars are
        // overwritten with 1 just below, so 50 of 200 would read "50 / 200" under a full bar.
        ShowHp(isSideOne, hp, maxHp);
        ShowMp(isSideOne, mp, maxMp);
        (side.hpSlider.Value, side.mpSlider.Value) = (1, 1);
    }

    /// <summary>Never a figure below naught; the bar has the plain share.</summary>
    public void ShowHp(bool isSideOne, int hp, int maxHp)
    {
        var side = Side(isSideOne);
        (side.hpNumerator.Text, side.hpDenominator.Text) = (hp < 1 ? "0" : $"{hp}", $"{maxHp}");
        // The cast comes before the division, since 50 / 200 in whole numbers would be 0 instead
        // of 0.25. A maximum of zero or less empties the bar.
        side.hpSlider.Value = maxHp > 0 ? (float)hp / maxHp : 0;
    }

    public void ShowMp(bool isSideOne, int mp, int maxMp)
    {
        // Unlike HP, the current figure is written as it comes, with no floor at zero.
        var side = Side(isSideOne);
        (side.mpNumerator.Text, side.mpDenominator.Text) = ($"{mp}", $"{maxMp}");
        side.mpSlider.Value = maxMp > 0 ? (float)mp / maxMp : 0;
    }

    // Setters of the single widgets, as the fighters' numbers change.
    public void Player1playerName(string playerName) => player1.playerName.Text = playerName;

    public void Player1playerLevel(string playerLevel) => player1.playerLevel.Text = playerLevel;

    /// <summary>
    /// Moves the bar and leaves the figures as they are; ShowHp writes both.
    /// </summary>
    public void Player1HpForeground(float amount) => player1.hpSlider.Value = amount;

    public void Player1MpForeground(float amount) => player1.mpSlider.Value = amount;

    public void Player2playerName(string playerName) => player2.playerName.Text = playerName;

    public void Player2playerLevel(string playerLevel) => player2.playerLevel.Text = playerLevel;

    public void Player2HpForeground(float amount) => player2.hpSlider.Value = amount;

    public void Player2MpForeground(float amount) => player2.mpSlider.Value = amount;
}
