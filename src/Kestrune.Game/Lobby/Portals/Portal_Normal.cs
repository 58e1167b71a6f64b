using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Lobby.Portals;

/// <summary>Takes an armed player to the map: alone at once, in a party once its members have been asked.</summary>
public sealed class Portal_Normal : Portal_Base
{
    const int LastStage = 164;

    /// <summary>The avatar that entered last.</summary>
    public static NetworkView? playerView;

    /// <summary>Its own question. A member's may take that one's place.</summary>
    DynamicYesNoConfirmationScreen? asked;

    public void PartyCheckAndGoToWorld(string name)
    {
        var line = $"--------------GotoWorldMap--------------{GetType().Name}";
        Log.Info(line);
        phpLogString.Add(line);
        AimAtMap();
        ChangeStageAvail = Math.Min(ChangeStageAvail, LastStage);
        if (Party.HasMembers)
            GotoWorld(name);
        else
        {
            // The connection manager takes the player on to the map once the room is left.
            AimAtMap();
            Multiplayer.LeaveRoom();
        }
    }

    /// <summary>
    /// Kept: a party that its check leaves without members goes on as the player alone, at once, as one that had none
    /// when the player walked in does. Asked first whether to enter, the player would say yes to a vote of nobody,
    /// which ends ten seconds later with the player still in town (fault: a plainly wrong result).
    /// </summary>
    public void GotoWorld(string name)
    {
        if (PartyID != "")
        {
            PartyLoading = true;
            if (!CheckMembers())
                return;
            if (partyMembersName.Count == 0)
            {
                Party.Leave();
                LeaveAlone();
                return;
            }
        }
        Ask(StageEntryCalls.Question, () => Loading(name));
        CallAfter(StageEntryCalls.AskingSeconds, CancelPanel);
    }

    /// <summary>
    /// Kept: the trip is aimed at the world map once it goes ahead, not at every touch. A touch that leaves the player
    /// in town (another player's copy, anything else, the player's own hero unarmed) would leave that aim standing, and
    /// the guild war's way in, which leaves it as it finds it, would then bring the player to the world map instead of
    /// the war (fault: a plainly wrong result).
    /// </summary>
    protected override void Enter(NetworkView? hero)
    {
        if (EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus == EquipmentSlot.SlotStatus.EMPTY)
        {
            Dialogs.Message("You can't go to the world map with no weapon equipped!");
            return;
        }
        if (hero is not { } avatar)
            return;
        if (GameManager.Instance.IsTutorial())
            timerLoadingScreen_Tutorial.SetTutorialValue(EToScene.WORLDMAP);
        (playerView, EnterPartyWorldName) = (avatar, Multiplayer.Nickname);
        PartyCheckAndGoToWorld(EnterPartyWorldName);
    }

    /// <summary>Drops those who have joined another party. False if one is missing from the room.</summary>
    bool CheckMembers()
    {
        for (var i = 0; i < partyMembersName.Count; i++)
        {
            var member = partyMembersName[i];
            if (Party.FindOther(member) is not { } player)
            {
                ReportMissing(i);
                return false;
            }
            if (player.Properties.Text(PartyRules.IdProperty) == PartyID)
                continue;
            Party.Tell(member, nameof(PartyCalls.OutParty));
            Party.Remove(partyMembersName[i--]);
        }
        return true;
    }

    void ReportMissing(int index)
    {
        const string Question = "{0} did not respond. Would you like to proceed after deportation?";
        if (ePartyMaster == E_PARTYMASTER.E_MASTER)
            Ask(Localization.Format(Question, partyMembersName[index]), () => DeportationMemeber(index));
        else
        {
            // Kept: a member who cannot go on is no longer arranging a move. Left so, the next member's call to load
            // would take him out of town though he was never asked (fault: a plainly wrong result).
            PartyLoading = false;
            Dialogs.Message(
                "A user without an answer exists and cannot proceed. You do not have permission to proceed."
            );
        }
    }

    void Ask(string question, Action onYes)
    {
        CancelAllCalls();
        asked = Dialogs.Ask(question).IfExists()?.AnsweredBy(onYes, CancelPanel);
    }

    void DeportationMemeber(int index)
    {
        if (ePartyMaster != E_PARTYMASTER.E_MASTER || index >= partyMembersName.Count)
            return;
        Party.Remove(partyMembersName[index]);
        if (!Party.HasMembers)
        {
            LeaveAlone();
            return;
        }
        Party.DataSet();
        // Kept: the vote asked again names the player who walked in, not nobody. The members' yes goes to the player
        // whom the vote names, and sent to nobody, no yes would count and the party would stay in town (fault: a
        // plainly wrong result).
        GotoWorld(EnterPartyWorldName);
    }

    void Loading(string name)
    {
        CancelAllCalls();
        // The avatar that entered may have been made anew while the question stood, as when the town's room is joined
        // just after a return from a stage: the vote then goes out on the new one, not nowhere.
        if (!playerView.Exists())
            playerView = MyPhotonView;
        if (playerView.Exists() && asked.Exists())
            playerView.Require<StageEntryCalls>().Propose(name, asked);
        else
            CancelPanel();
    }

    /// <summary>
    /// Kept: once its own question is gone, the portal's time running out does nothing. A member's vote that took the
    /// question's place, and that the player has said yes to, would be closed and his move called off, so the party
    /// would set out without the player who said yes (fault: a plainly wrong result).
    /// </summary>
    void CancelPanel()
    {
        CancelAllCalls();
        if (!asked.Exists())
            return;
        PartyLoading = false;
        asked.Close();
        // Kept: the town's stamina count, which the question hid, shows again. Put away without its own back, the
        // question would leave the count hidden until some other message came and went (fault: a plainly wrong result).
        LobbyPrompts.ShowStaminaText(true);
    }

    [OnReset]
    static void Reset() => playerView = null;
}
