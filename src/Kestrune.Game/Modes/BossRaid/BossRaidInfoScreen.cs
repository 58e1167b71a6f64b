using static Kestrune.Game.Core.Constants.ScreenNames;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>
/// The way into the raid from town: the boss and the monsters that come with it, what the server recommends, and who
/// would go along. A party member who does not lead can neither create nor look for a team.
/// </summary>
public sealed partial class BossRaidInfoScreen : ActiveScreen, IOnPlayerEntered
{
    public const string Panel = BOSS_RAID_INFO_SCREEN_STRING;
    public const string BannerSprite = "ArgusBanner";
    public const string GreySprite = "companion position button gray";
    public const string LeaderSprite = "green 07";
    const int MostParticipants = RaidTeam.MostMembers;

    public enum BossType
    {
        Argus,
    }

    public readonly record struct BossData(int RecommendedAttack, int RecommendedArmor);

    public readonly record struct Party(int id, int level, string name);

    public string[] ArgosMonsters = ["Flamberg", "Gasha", "Aegrus"];

    public BossType Bosstype = BossType.Argus;

    public Dictionary<BossType, BossData>? BossRaidData;

    /// <summary>Where among the room's other players the party member last looked for stands; -1 for nowhere.</summary>
    public int photonindex;

    bool isShown;

    // How many were in the party when the screen was last filled.
    int filledPartySize;

    // Unlike other screens, it joins the screens only once the best record has been answered (GetBossInfo), so that it
    // counts as open only with the record drawn; until then it is loaded but not open.
    public override void Show()
    {
        var (find, create) = (Buttons[0], Buttons[1]);
        if (PartyID == "" || partyMembersName.Count == 0)
        {
            find.Clicked.Listen(OnFindBossTeam);
            create.Clicked.Listen(CreateARoom);
        }
        else
        {
            Grey(find);
            if (ePartyMaster == E_PARTYMASTER.E_MASTER)
            {
                Face(create, Art.Sprite(Bundle.Blacksmith, LeaderSprite), Tone.Green);
                create.Clicked.Listen(CreateARoom);
            }
            else
                Grey(create);
        }
        OnInitialized();
    }

    // A button that a party member may not use keeps its place, grey and doing nothing.
    static void Grey(Button button)
    {
        button.Clicked.ClearListeners();
        Face(button, Art.Sprite(Bundle.Button, GreySprite), Tone.Slate);
    }

    static void Face(Button button, Sprite? face, Tone lettering)
    {
        button.Image.Sprite = face;
        lettering.Lettering.Apply(button.Caption);
    }

    public void OnInitialized()
    {
        StartTask(GetBossInfo());
        foreach (var row in InfoPlayers)
            row.Owner.SetActive(false);
        if (Bosstype == BossType.Argus)
        {
            BannerImage.Sprite = Art.Sprite(Bundle.BossRaid, BannerSprite);
            for (var i = 0; i < BossRaidMonsterInfos.Length; i++)
            {
                BossRaidMonsterInfos[i].SetActive(i < ArgosMonsters.Length);
                if (i < ArgosMonsters.Length)
                    BossRaidMonsterInfos[i].Children[0].Require<Image>().Sprite = Art.Sprite(
                        Bundle.MonsterIcon,
                        ArgosMonsters[i]
                    );
            }
        }
        var ownView = MyPhotonView.IfExists()?.Id ?? 0;
        List<Party> party = [new(ownView, PlayerLevel, FinalUsername)];
        for (var i = 0; i < partyMembersName.Count; i++)
            party.Add(
                new(
                    partyMembersID.ElementAtOrDefault(i),
                    int.TryParse(partyMembersLevel.ElementAtOrDefault(i), out var level) ? level : 0,
                    partyMembersName[i]
                )
            );
        PlayerCountText.Text = Localization.Format("Participants: {0} / {1}", party.Count, MostParticipants);
        // The party's leader first, then the player, then the rest in party order.
        party =
        [
            .. party.OrderBy(entry =>
                entry.name == partyMasterName ? 0
                : entry.name == FinalUsername ? 1
                : 2
            ),
        ];
        party.RemoveAll(entry => Multiplayer.FindPlayer(entry.name) is null);
        for (var i = 0; i < party.Count && i < InfoPlayers.Length; i++)
            InfoPlayers[i].Fill(party[i], ownView);
        filledPartySize = partyMembersName.Count;
    }

    /// <summary>
    /// The best record, sent again at once after a network error. An empty reply ends it, and the screen stays
    /// unshown; one without the boss's record shows the screen without values.
    /// </summary>
    public IEnumerator GetBossInfo()
    {
        var best = LegacyRequest.To(Script.BossRaid.RaidBest);
        yield return best;
        if (best.Text == "")
            yield break;
        if (
            best.Text?.Split('@') is [Script.BossRaid.Reply.Found, var record, ..]
            && record.Split('+') is [Script.BossRaid.Reply.Boss, var first, var second]
            && int.TryParse(first, out var attack)
            && int.TryParse(second, out var armor)
        )
        {
            BossRaidData ??= [];
            BossRaidData.TryAdd(BossType.Argus, new(attack, armor));
        }
        BossBannerAndInfoSet();
        if (!isShown)
        {
            isShown = true;
            base.Show();
        }
    }

    /// <summary>Filled crosswise, as the record is written: the attack line shows the second value.</summary>
    public void BossBannerAndInfoSet() =>
        BossInfoText.Text = BossRaidData?.GetValueOrDefault(Bosstype) is { } boss
            ? Localization.Format("Recommended attack: {0}", boss.RecommendedArmor)
                + "\n"
                + Localization.Format("Recommended armor: {0}", boss.RecommendedAttack)
            : "";

    public void CreateARoom()
    {
        if (Screens.IsOpen(BossRaidCreateTeamView.Panel))
            return;
        if (PartyID != "" && partyMembersName.Count > 0 && ePartyMaster != E_PARTYMASTER.E_MASTER)
        {
            Dialogs.Message("If there is a party, only the party leader can enter.");
            return;
        }
        CoroutineHandler.RunCoroutine(LegacyRequest.Bare(Script.BossRaid.CheckStatusOnline).InQuery().Once());
        BossTeamString = "";
        GameInfoProperties.SetProperties();
        RaidScreens.Show(BossRaidCreateTeamView.Panel);
    }

    public void OnFindBossTeam()
    {
        if (Screens.IsOpen(BossRaidCreateTeamView.Panel))
            return;
        RaidScreens.Show(BossTeamList.Panel);
    }

    public void CompanionOrganizeButtonClick()
    {
        if (!Screens.IsOpen(BossRaidCreateTeamView.Panel))
            LobbyHUDScreen.Current.IfExists()?.OnCompanionButtonClick();
    }

    public override void OnBack()
    {
        if (Screens.Find(BossRaidCreateTeamView.Panel) is { } creation)
        {
            creation.OnBack();
            return;
        }
        base.OnBack();
    }

    /// <summary>Nothing to craft: there is one boss and no raid equipment.</summary>
    public void OnCreateEquipmentItem() { }

    public void OnLeftButtonClick() { }

    public void OnRightButtonClick() { }

    // A party member who is not among the room's other players has the screen filled again each frame, and the best
    // record asked for with it, until he comes into the room or leaves the party.
    protected override void OnUpdate()
    {
        // Kept: a party that grows or shrinks has the screen filled again. The check alone finds every member left in
        // the room and stops, counting and listing one who has left the party (fault: a plainly wrong result).
        if (isShown && partyMembersName.Count != filledPartySize)
            OnInitialized();
        if (PartyID == "" || partyMembersName.Count == 0)
            return;
        foreach (var member in partyMembersName)
        {
            if (member == FinalUsername)
                continue;
            photonindex = RaidTeam.IndexAmongOthers(member);
            if (photonindex < 0)
            {
                OnInitialized();
                return;
            }
        }
    }

    // Kept beside the check: a party member who comes into the room has the screen filled once more. The check alone
    // finds him there and stops, with his row still hidden (fault: a plainly wrong result: a member who stands in the
    // room is shown as absent).
    public void OnPlayerEntered(RoomPlayer player)
    {
        if (isShown && partyMembersName.Contains(player.Nickname))
            OnInitialized();
    }
}
