namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>
/// What the three selection screens share: the frame around their content, the currencies and standing they show,
/// the opponents' request, and the start of the duel.
/// </summary>
public static class DuelSelection
{
    /// <summary>The player's standing and the currencies, the way each selection shows them.</summary>
    public sealed record Header(Label Class, Label Rank, Label Reputation, Label Gold, Label Gems, Label ArenaPoints)
    {
        public static Header Make() =>
            new(Kit.Amount(), Kit.Amount(), Kit.Amount(), Kit.Amount(), Kit.Amount(), Kit.Amount());

        /// <summary>Gold grouped in thousands where the selection asks it, else plain, and gems always plain; the
        /// duels keep no arena points, and say so. The class, rank and reputation are shown as they came.</summary>
        public void Fill(bool groupsGold)
        {
            Gold.Text = groupsGold ? GameInformation.PlayerGold.ToString("n0") : $"{GameInformation.PlayerGold}";
            Gems.Text = $"{GameInformation.PlayerGem}";
            ArenaPoints.Text = BackPVPCompanionScreen.NoArenaPoints;
            (Class.Text, Rank.Text, Reputation.Text) = (
                GameInformation.PlayerClassRank,
                GameInformation.PlayerRank,
                GameInformation.PlayerReputationPoints
            );
        }

        /// <summary>The standing above the opponents, with the refresh (and the rewards) beside it.</summary>
        public SceneObject Standing(Action onRefresh, Action? onRewards) =>
            Kit.Row([
                    Figure("Class", Class.Named("ClassValue"), Icons.Crown),
                    Kit.Gap(FiguresApart),
                    Figure("Rank", Rank.Named("RankValue"), Icons.Ranking),
                    Kit.Gap(FiguresApart),
                    Figure("Reputation", Reputation.Named("ReputationValue"), Icons.Star),
                    Kit.Spacer(),
                    .. onRewards is null
                        ? Array.Empty<SceneObject>()
                        : [Kit.Button("Rewards", onRewards).Named("RewardsButton").Owner],
                    Kit.Button("Refresh", onRefresh).Named("RefreshButton").Owner,
                ])
                .Spaced(16)
                .FillWidth()
                .Owner;

        // Each figure stands close behind its caption, and the three well apart, so that none reads as the next one's.
        const float FiguresApart = 24;

        static SceneObject Figure(string caption, Label value, Sprite icon) =>
            Kit.Row(Kit.Icon(icon, 28), Kit.Label(caption, Style.Muted), value).Spaced(8).Named(caption).Owner;
    }

    /// <summary>A page with the back button, the currencies and the settings in its top bar.</summary>
    public static T Page<T>(T screen, Header header, Action onBack, Action onSettings)
        where T : ActiveScreen
    {
        screen.Owner.Holding(
            Kit.Corners(
                Kit.BackButton(onBack),
                Kit.CurrencyBar(
                    Kit.Gold(header.Gold.Named("GoldValue")),
                    Kit.Gems(header.Gems.Named("GemValue")),
                    Kit.Currency(Icons.Arena, header.ArenaPoints.Named("ArenaPointsValue"))
                ),
                PageCorners.SettingsButton(onSettings)
            )
        );
        return screen;
    }

    /// <summary>
    /// Asks for the opponents of a kind, sent again at once after a network error for as long as it takes; none once
    /// requests are given up.
    /// </summary>
    public static LegacyRequest Opponents(Script script, Action<string> read) =>
        LegacyRequest.To(script).GivesUpWhen(() => DatabaseChecker.Instance.HasGivenUp).OnReply(read);

    public static void ShowLoading()
    {
        if (!Screens.IsOpen(LoadingWindowScreen.Panel2))
            Screens.Show(LoadingWindowScreen.Panel2);
    }

    public static void CloseLoading()
    {
        if (Screens.IsOpen(LoadingWindowScreen.Panel2))
            Screens.Close(LoadingWindowScreen.Panel2);
    }

    /// <summary>The PvP team is whole.</summary>
    public static bool HasWholeTeam() =>
        PetPVPEquipmentDataHandler.Instance.PetEquipSlotList.Count(place => place.IsTaken()) >= PetTeam.Size;

    /// <summary>Refuses a challenge of a kind that needs four companions when the team is not whole.</summary>
    public static bool RefusesShortTeam()
    {
        if (HasWholeTeam())
            return false;
        SoundManager.Instance.PlaySFX(AudioNames.RESTRICT_SFX);
        Dialogs.Message("Player must equip 4 Companions.");
        return true;
    }

    public static bool IsDuelMode(string mode) =>
        mode is PVPHUDScreen.Panel or PVPPetHUDScreen.Panel or PVPGroupHUDScreen.Panel;
}
