using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>The player and the challenged opponent side by side, and the start of their duel.</summary>
public sealed class AiVsAiConfirmScreen : ActiveScreen
{
    public const string Panel = AI_VS_AI_CONFIRM_SCREEN_STRING;

    [Bound]
    public DuelCard player,
        enemy;

    public Sprite?[] pvpLogo => DuelLooks.Portraits;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<AiVsAiConfirmScreen>(
            "Challenge",
            s =>
                [
                    Kit.Row(
                            (s.player = DuelCard.Build("Player", numbers: true, team: false)).Owner,
                            Kit.Label("VS", Style.Title with { Color = Palette.Gold }).Owner,
                            (s.enemy = DuelCard.Build("Enemy", numbers: true, team: false)).Owner
                        )
                        .Spaced(24)
                        .Owner,
                    Kit.Row(
                            Kit.Button("Back", s.OnBackButtonClick).Named("BackButton").Owner,
                            Kit.MainButton("Start", s.OnStartButtonClick).Named("StartButton").Owner
                        )
                        .Spaced(16)
                        .Owner,
                ]
        );

    public override void Show()
    {
        base.Show();
        InitializePVPData();
    }

    public void InitializePVPData()
    {
        if (Screens.Find<AiVsAiScreen>(AiVsAiScreen.Panel) is not { } list)
        {
            OnBack();
            return;
        }
        player.Fill(
            GameInformation.FinalUsername,
            $"{GameInformation.PlayerLevel}",
            GameInformation.PlayerRank,
            GameInformation.CharacterPlayer
        );
        player.FillNumbers($"{GameInformation.AttackMin} - {GameInformation.AttackMax}", $"{GameInformation.Defense}");
        enemy.Fill(list.EnemyName, list.EnemyLevel, list.EnemyRank, list.EnemyGender);
        enemy.FillNumbers(list.EnemyAttack, list.EnemyDef);
    }

    public void OnStartButtonClick()
    {
        PlayButtonSFX();
        DuelStart.Begin(isQuickMatch: false);
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}
