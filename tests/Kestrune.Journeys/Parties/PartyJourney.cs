using System.Runtime.CompilerServices;

namespace Kestrune.Journeys.Parties;

/// <summary>The base of journeys that are played as a party.</summary>
public abstract class PartyJourney : Journey
{
    const string TradeQuestion = "Are you sure to finalize the trade ?";

    // Clear of the townsfolk, of the HUD and of each other.
    static readonly float[] Places = [8, 9.5f, 6.5f, 11, 12.5f];

    protected static string NameOf(Client player) => player.Get<string>("GameInformation.FinalUsername");

    /// <summary>A player for each saved game, standing together in town. The first hosts the server.</summary>
    protected Client[] Gather(string[] saves, string options = "", [CallerMemberName] string test = "")
    {
        return Meet([.. saves.Select(save => Start(save, options, test))]);
    }

    /// <summary>Brings players who have been started into town.</summary>
    protected Client[] Meet(Client[] players)
    {
        foreach (var (player, place) in players.Zip(Places))
        {
            player.Do("enter");
            if (player.Look().Controls.Contains("OkayButton"))
                player.Do("tap OkayButton", "greeted");
            player.Do($"walk {place}");
        }
        WaitTogether(2);
        return players;
    }

    /// <summary>The leader invites each of the others in turn, and each accepts.</summary>
    protected void FormParty(Client leader, params Client[] members)
    {
        foreach (var member in members)
        {
            Invite(leader, member);
            member.Do("tap Accept");
            WaitTogether(0.6f);
            Assert.Equal($"{NameOf(leader)}_Party", member.Get<string>("GameInformation.PartyID"));
        }
    }

    protected void Invite(Client inviter, Client guest)
    {
        Touch(inviter, guest);
        inviter.Do("tap Invite to Party");
        UntilTogether(guest, view => view.Controls.Contains("Accept"), seconds: 2);
    }

    /// <summary>One asks the other to trade through his popup, the other says yes, and both windows are open.</summary>
    protected void OpenTrade(Client inviter, Client guest)
    {
        Touch(inviter, guest);
        inviter.Do("tap Trade");
        UntilTogether(guest, view => view.Texts.Contains($"{NameOf(inviter)} has invited you to trade."), seconds: 3);
        guest.Do("tap TradeYes");
        UntilTogether(inviter, view => view.Panels.Contains("MyPlayerTradePanel"), seconds: 3);
    }

    /// <summary>Ann offers a sword and 125 gold, Bo 37 gold, and each sees the other's offer.</summary>
    protected void Offer(Client ann, Client bo)
    {
        OpenTrade(ann, bo);
        WaitTogether(TradeJourney.HintSeconds);
        ann.Do("tap Slot3", "until panel TradeItemInfoPanel", "tap OfferButton");
        ann.Do("tap GoldButton", "tap Key1", "tap Key2", "tap Key5", "tap KeyEnter");
        bo.Do("tap GoldButton", "tap Key3", "tap Key7", "tap KeyEnter");
        UntilTogether(bo, _ => bo.Get<int>("OtherPlayerTradeReceiverScreen.OfferedCount") == 1, seconds: 3);
    }

    /// <summary>Both register, go ready and say yes, Ann first.</summary>
    protected void Confirm(Client ann, Client bo)
    {
        foreach (var player in (Client[])[ann, bo])
            player.Do("tap DoneButton", "tap TradeButton");
        UntilTogether(ann, view => view.Texts.Any(text => text.StartsWith(TradeQuestion)), seconds: 3);
        UntilTogether(bo, view => view.Texts.Any(text => text.StartsWith(TradeQuestion)), seconds: 3);
        ann.Do("tap YesButton");
        bo.Do("tap YesButton");
    }

    protected static void Touch(Client player, Client other) =>
        player.Do($"touch {NameOf(other)}", "until panel LobbyPlayerPanel");
}
