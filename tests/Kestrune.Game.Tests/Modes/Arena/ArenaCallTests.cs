using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>Matching's calls are taken from the room's master alone, and an avatar's from its owner alone.</summary>
public sealed class ArenaCallTests : OnlineTest
{
    const string Room = "ArenaCallRoom";

    [Fact]
    public void Only_the_masters_word_ends_matching_or_seats_bots()
    {
        Join(Room);
        GameInformation.MyPhotonView = Multiplayer
            .Spawn(PhotonNetworkMovement_ArenaLobby.Template, default)
            .Require<NetworkView>();
        var bo = AddPeer("Bo", Room);
        var view = bo.Spawn(PhotonNetworkMovement_ArenaLobby.Template);
        Exchange(2);

        bo.Call(view, nameof(PhotonNetworkMovement_ArenaLobby.ArenaMatchingDone));
        bo.Call(view, nameof(PhotonNetworkMovement_ArenaLobby.MatchingAI));
        bo.Call(
            view,
            nameof(PhotonNetworkMovement_ArenaLobby.SendTeam),
            new[] { new PlayerNumber(bo.Id) },
            Array.Empty<PlayerNumber>()
        );
        Exchange(2);

        Assert.Equal((false, 0, eTeam.none), (ArenaHandler.MatchingDone, ArenaHandler.isUser, m_eTeam));
    }

    [Fact]
    public void The_masters_teams_seat_the_player_and_its_end_of_matching_is_taken()
    {
        var (bo, view) = BoBefore(PhotonNetworkMovement_ArenaLobby.Template);

        bo.Call(
            view,
            nameof(PhotonNetworkMovement_ArenaLobby.SendTeam),
            new[] { new PlayerNumber(bo.Id) },
            new[] { new PlayerNumber(Multiplayer.LocalPlayer.Id) }
        );
        bo.Call(view, nameof(PhotonNetworkMovement_ArenaLobby.ArenaMatchingDone));
        Exchange(2);

        Assert.Equal((true, eTeam.Red, 0), (ArenaHandler.MatchingDone, m_eTeam, posIndex));
        Assert.Equal(["Bo"], ArenaHandler.roomBluePlayer.Select(player => player.Nickname));
    }

    /// <summary>
    /// Another fighter's copy bears no name over its head, nor any words: the bar of its HP alone stands over it, and the
    /// HUD names him.
    /// </summary>
    [Fact]
    public void Another_fighters_copy_bears_no_name_only_its_hp_bar()
    {
        var copy = NetworkView.Find(BoBefore(ArenaAvatars.Male).View)!.Require<PhotonNetworkMovement_Arena>();

        Assert.Equal((false, true), (copy.IsMine, copy.hpObject.ActiveInWorld));
        Assert.Empty(copy.Owner.GetAllInChildren<WorldText>(includeInactive: true));
        Assert.Empty(copy.Owner.GetAllInChildren<Label>(includeInactive: true));
    }

    /// <summary>Another fighter's copy falls as its owner tells: the ground's fall, or the one that begins in the air.</summary>
    [Theory]
    [InlineData(true, "PlayerDyingGround")]
    [InlineData(false, "PlayerDyingAir")]
    public void Another_fighters_copy_falls_on_the_ground_or_in_the_air_as_told(bool grounded, string fall)
    {
        var (bo, view) = BoBefore(ArenaAvatars.Male);

        bo.Call(view, nameof(AvatarCalls.PlayerDyingAnimation), grounded, view);
        Exchange(2);

        Assert.Equal(fall, NetworkView.Find(view)!.Owner[0].Require<ClipPlayer>().Current);
    }

    /// <summary>
    /// Kept: in a team match Cy's fighter returns a blow to Bo's. Only Bo's own client takes it: the player's copy of Bo
    /// shows nothing, and the player's own HP, which a hit takes from whichever copy it lands on, stays as it was.
    /// </summary>
    [Fact]
    public void Kept_a_return_to_another_fighter_leaves_the_player_on_a_third_screen_as_he_was()
    {
        var (bo, cy) = (AddPeer("Bo", Room), AddPeer("Cy", Room));
        var (striker, returner) = (bo.Spawn(ArenaAvatars.Male), cy.Spawn(ArenaAvatars.Male));
        // The room passes a return on only from the avatar that its sender fights with.
        cy.Client.SetPlayerProperties(new() { [ArenaPlayerData.ViewProperty] = returner });
        ArenaFieldTests.Open(withOpponent: false, room: Room);
        Exchange(2);
        Assert.NotNull(PlayerControlEvent_Arena.playerControlEventArena);
        var hp = GameInformation.CurHp;

        cy.Call(returner, nameof(ArenaCompanionLink.Player_RDamage), 300, striker);
        Exchange(2);

        Assert.Contains(nameof(ArenaCompanionLink.Player_RDamage), bo.Calls);
        Assert.Equal(hp, GameInformation.CurHp);
        Assert.DoesNotContain(World.FindAll<EnemyShowText>(), text => text.Owner.ActiveInWorld);
    }

    /// <summary>Bo, in the room before the player, and the object of that template that he made there.</summary>
    (Peer Bo, int View) BoBefore(string template)
    {
        var bo = AddPeer("Bo", Room);
        var view = bo.Spawn(template);
        Join(Room);
        Exchange(2);
        return (bo, view);
    }

    static void Stream(Peer peer, int view, object?[] first, params object?[] second)
    {
        byte[] Section(object?[] values) =>
            RoomValues.Pack(values) is var packed ? [.. BitConverter.GetBytes((ushort)packed.Length), .. packed] : [];
        peer.Client.Send(new StreamSent(view, [.. Section(first), .. Section(second)]));
    }

    [Fact]
    public void A_bots_copy_shows_its_owners_stream_and_bar_and_nobody_elses()
    {
        var bo = AddPeer("Bo", Room);
        var id = bo.Spawn(ArenaGenerator.BotTemplate);
        Join(Room);
        var cy = AddPeer("Cy", Room);
        Exchange(2);
        var bot = NetworkView.Find(id)!.Owner[0].Require<AIControlEvent_Arena>();
        var fill = bot.HpBar[0].Require<Image>();
        var before = fill.Fill;

        cy.Call(id, nameof(AI_PhotonController.UpdateHpBar), id, 0.25f);
        // On a bot of her own she names his.
        cy.Call(cy.Spawn(ArenaGenerator.BotTemplate), nameof(AI_PhotonController.UpdateHpBar), id, 0.25f);
        Exchange(2);
        Assert.Equal(before, fill.Fill);

        bo.Call(id, nameof(AI_PhotonController.UpdateHpBar), id, 0.25f);
        // The bot's place has a section of its own, before the items.
        Stream(
            bo,
            id,
            [new Vector3(3, -6, 0), Vector3.One],
            5,
            (int)StreamType.AnimationName,
            AnimationNames.BATTLE_RUNNING_STRING,
            (int)StreamType.FlipX,
            true,
            (int)StreamType.State,
            (int)eState.Die,
            (int)StreamType.PlayerMod,
            (int)ePlayerMod.AI,
            (int)StreamType.Team,
            (int)eTeam.Red
        );
        Exchange(2);

        Assert.Equal(0.25f, fill.Fill);
        var tags = bot.AiRoot.Require<PhotonView_Arena>();
        Assert.Equal(
            (AnimationNames.BATTLE_RUNNING_STRING, true, eState.Die, ePlayerMod.AI, eTeam.Red),
            (bot.AiSkel.AnimationName, bot.AiSkel.FlipX, tags.State, tags.PlayMode, tags.Team)
        );
    }

    /// <summary>
    /// The numbers, misses and absorbs over a bot come from the player who runs it: another player's word on that bot,
    /// or on a bot of her own that names his, shows nothing.
    /// </summary>
    [Theory]
    [InlineData(AIControlEvent_Arena.TakeDamageText, 77, "77")]
    [InlineData(AIControlEvent_Arena.DodgeDamageText, 0, "Miss")]
    [InlineData(AIControlEvent_Arena.AbsorbDamageText, 0, "Absorb")]
    public void A_bots_texts_are_told_by_its_owner_alone(string kind, int damage, string shown)
    {
        var bo = AddPeer("Bo", Room);
        var id = bo.Spawn(ArenaGenerator.BotTemplate);
        Join(Room);
        var cy = AddPeer("Cy", Room);
        // The field makes the pool of floating texts as its fighter starts.
        MemoryPool_DamageText.Instance.Create(4);
        Exchange(2);
        string[] Shown() => [.. World.FindAll<EnemyShowText>().Select(text => text.DamageCounter.Text)];

        cy.Call(id, nameof(AI_PhotonController.AiInstantiateDamageText), id, kind, damage);
        cy.Call(
            cy.Spawn(ArenaGenerator.BotTemplate),
            nameof(AI_PhotonController.AiInstantiateDamageText),
            id,
            kind,
            damage
        );
        Exchange(2);
        Assert.DoesNotContain(shown, Shown());

        bo.Call(id, nameof(AI_PhotonController.AiInstantiateDamageText), id, kind, damage);
        Exchange(2);
        Assert.Single(Shown(), text => text == shown);
    }

    /// <summary>
    /// The master makes the bots and they are his: should he leave they go with him, and nobody who is master after
    /// him holds them and speaks for them.
    /// </summary>
    [Fact]
    public void A_masters_bots_go_with_him_when_he_leaves()
    {
        var bo = AddPeer("Bo", Room);
        var id = bo.Spawn(ArenaGenerator.BotTemplate);
        Join(Room);
        Exchange(2);
        Assert.NotNull(NetworkView.Find(id));

        bo.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        Exchange(2);
        Assert.Null(NetworkView.Find(id));
    }
}
