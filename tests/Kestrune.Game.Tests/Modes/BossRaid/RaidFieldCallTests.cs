using Kestrune.Game.Modes.BossRaid.Battle;

namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>Veteran1 in the raid's field with Bob, the room's master, and Eve, who runs a changed client.</summary>
public sealed class RaidFieldCallTests : OnlineTest
{
    const string Room = "Veteran1+Bob+Eve";
    const int Damage = 700;

    static readonly string Avatar = $"Player{SkinMerge.Type.Male}{Scenes.ForestBoss}";

    readonly Dictionary<string, (Peer Peer, int View)> members = [];

    static BossGenerator Driver => BossGenerator.bossGenerator!;

    /// <summary>What each entry of the tally holds, in the order of the room's name.</summary>
    static string Tally => string.Join(' ', Driver.damageDealt);

    [Theory]
    [InlineData("Bob", "Bob", "Bob", "0 700 0")]
    [InlineData("Eve", "Eve", "Eve", "0 0 700")]
    // Her own avatar, but Bob's share, or the player's own.
    [InlineData("Eve", "Eve", "Bob", "0 0 0")]
    [InlineData("Eve", "Eve", "Veteran1", "0 0 0")]
    // Her own share, said through Bob's avatar.
    [InlineData("Eve", "Bob", "Eve", "0 0 0")]
    public void A_share_of_the_damage_grows_only_by_its_own_members_word_through_his_own_avatar(
        string sender,
        string avatar,
        string entry,
        string tally
    )
    {
        InTheField();
        var view = members[avatar].View;

        members[sender].Peer.Call(view, nameof(AvatarCalls.DamageDealt), RaidTally.IndexOf(Room, entry), Damage, view);
        Exchange(3);

        Assert.Equal(tally, Tally);
    }

    [Theory]
    [InlineData("Bob", 1)]
    [InlineData("Eve", 0)]
    public void Only_the_masters_word_moves_the_waves_on(string sender, int moved)
    {
        InTheField();
        var before = Driver.wavePositionCount;

        var (peer, view) = members[sender];
        peer.Call(view, nameof(RaidCalls.UpdatewavePositionCount));
        Exchange(3);

        Assert.Equal(before + moved, Driver.wavePositionCount);
    }

    [Theory]
    [InlineData("Bob", "Eve", "Eve")]
    [InlineData("Eve", "Eve", "Bob")]
    [InlineData("Bob", "Cy", "Bob")]
    public void A_new_leader_is_named_in_the_raid_by_the_leader_only_and_the_party_keeps_its_id(
        string sender,
        string named,
        string leader
    )
    {
        InTheField();
        Party.Adopt([new("Bob", members["Bob"].View, 0, 80, 1, 1, 7), new("Veteran1", 0, 0, 80, 1, 1, 8)]);
        Party.Add(new("Eve", members["Eve"].View, 1, 80, 1, 1, 9), members["Eve"].Peer.Id);
        var party = GameInformation.PartyID = "Bob_Party";

        var (peer, view) = members[sender];
        peer.Call(view, nameof(RaidCalls.PartyMasterChangeRPC), 9, members["Eve"].View, named);
        Exchange(3);

        Assert.Equal((leader, party), (GameInformation.partyMasterName, GameInformation.PartyID));
    }

    /// <summary>
    /// Bob falls, and his copy is put away as his dying ends; he pays to rise, and his copy is back where he stands, with
    /// the HP by which the field counts him as still fighting.
    /// </summary>
    [Fact]
    public void A_member_who_rose_is_back_on_the_field_and_counts_as_fighting()
    {
        InTheField();
        var (bob, view) = members["Bob"];
        var copy = NetworkView.Find(view)!.Owner;
        var fighter = copy[0].Require<PlayerControllerBoss>();
        var place = new Vector3(240, 60, copy.LocalPosition.Z);

        bob.Stream(view, place, false, 0f);
        bob.Call(view, nameof(RaidCalls.CompleteAnim), AnimationNames.BATTLE_DYING_STRING, 1f, view);
        Until(() => !copy.Active);
        Assert.Equal(-100, copy.Position.Y);

        bob.Stream(view, place, false, 2000f);
        Exchange(3);
        Assert.Equal((true, 2000f), (copy.ActiveInWorld, fighter.playerHp));
        Assert.Equal(place.XY, copy.LocalPosition.XY);
    }

    /// <summary>
    /// A member's row shows the HP that his own hits tell, and nothing else moves it: his fall empties it, his rise,
    /// which his stream carries at full HP, leaves it empty, Eve's word of his HP is not his, and his next hit fills it.
    /// </summary>
    [Fact]
    public void A_members_row_moves_only_by_the_hp_his_own_hits_tell_so_a_rise_leaves_it_as_the_fall_did()
    {
        InTheField();
        var (bob, view) = members["Bob"];
        var (eve, eveView) = members["Eve"];
        var row = Driver.teamInfo.Children.Single(row => row[0].Require<Label>().Text == "Bob")[1].Require<Image>();
        Assert.Equal(1, row.Fill);

        bob.Call(view, nameof(RaidCalls.PlayerHpBoss), -40f, 2000f, "Bob");
        Exchange(3);
        Assert.Equal(0, row.Fill);

        bob.Stream(view, new Vector3(240, 60, 0), false, 2000f);
        eve.Call(eveView, nameof(RaidCalls.PlayerHpBoss), 2000f, 2000f, "Bob");
        Exchange(3);
        Assert.Equal(0, row.Fill);

        bob.Call(view, nameof(RaidCalls.PlayerHpBoss), 1500f, 2000f, "Bob");
        Exchange(3);
        Assert.Equal(0.75f, row.Fill);
    }

    /// <summary>A companion of the team comes into the raid with its record's reaches tenfold, its own pace of
    /// attack and the raid's speed.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0.05f)]
    public void A_team_companion_takes_its_records_figures_into_the_raid(float pace)
    {
        InTheField();
        GameInformation.SceneName = Scenes.ForestBoss;
        World.Find<PlayerSpawner_Photon>()!.SpawnMultiplayer();
        Exchange(2);
        var record = new PetItem
        {
            petName = "Grann",
            petAttack1Distance = 0.5f,
            petSkillDistance = 2,
            petAttackSpeedTimeScale = pace,
        };

        Driver.PetSummon(record, 0);

        var companion = Driver.petForestEquipped[^1].Require<BossPetControlEvent>();
        Assert.Equal(
            (5f, 20f, 1.5f, pace),
            (
                companion.petAttack1Distance,
                companion.petSkillDistance,
                companion.petMovementSpeed,
                companion.petAttackSpeedTimeScale
            )
        );
    }

    /// <summary>The own hero tells his HP with the blow that fells him, and his rise tells none.</summary>
    [Fact]
    public void The_own_hero_tells_his_hp_with_each_blow_and_not_when_he_rises()
    {
        InTheField();
        GameInformation.SceneName = Scenes.ForestBoss;
        World.Find<PlayerSpawner_Photon>()!.SpawnMultiplayer();
        Exchange(2);
        var hero = PlayerControllerBoss.playerControllerBoss!;
        (GameInformation.MaxHp, GameInformation.CurHp) = (2000, 300);
        int Told() => members["Bob"].Peer.Calls.Count(call => call == nameof(RaidCalls.PlayerHpBoss));

        hero.PlayerTakeDamage(500, isHitFront: true, nHitMove: 0, fDirection: 0);
        Exchange(3);
        Assert.Equal(1, Told());

        Driver.Revive();
        Exchange(30);
        Assert.Equal((2000f, 2000f), (GameInformation.CurHp, hero.playerHp));
        Assert.Equal(1, Told());
    }

    /// <summary>
    /// The fallen hero's dialog stands over the raid's bars and controls, a party's too: under it, they would stay bright
    /// over its dim and take the taps that a dead hero's fight should not.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Veteran1_Party")]
    public void The_fallen_hero_s_dialog_lies_over_the_raid_s_controls_and_takes_their_taps(string party)
    {
        (GameInformation.IsForestTutorialDones, GameInformation.PartyID) = (true, party);
        InTheField();
        Screens.Show(GameOverScreen.Panel);
        Frames(2);
        Assert.DoesNotContain(LoadingWindowScreen.Panel3, Panels);

        var dialog = Screens.Find(GameOverScreen.Panel)!.Owner;
        var home = dialog.GetAllInChildren<Label>().First(label => label.Text == "Return to Town").Owner;
        foreach (var button in (SceneObject[])[dialog.FindDeep("ReviveButton")!, home])
            Assert.True(HitTest.Reaches(button, button.ScreenRect.Center));
        foreach (
            var control in (SceneObject[])
                [Driver.Controls.Owner.FindDeep("AttackButton")!, Driver.Controls.hpPotion.Owner]
        )
            Assert.False(HitTest.Reaches(control, control.ScreenRect.Center), control.Name);
    }

    /// <summary>The raid's room with its master and Eve in it, its scene loaded, and both their avatars in the field.</summary>
    void InTheField()
    {
        var bob = AddPeer("Bob", Room);
        Join(Room);
        var eve = AddPeer("Eve", Room);
        PackedContent.MountAll();
        Exchange(2);
        (GameInformation.FinalUsername, GameInformation.currentRoom) = ("Veteran1", Room);
        GameInformation.CurMap = "Battle";
        GameInformation.IsUpgradeEquipmentTutorialDone = true;
        SceneLoader.Load(Scenes.ForestBoss);
        Until(() => BossGenerator.bossGenerator.Exists() && !Driver.IsCutScene);
        foreach (var peer in (Peer[])[bob, eve])
            members[peer.Name] = (peer, peer.Spawn(Avatar));
        Exchange(2);
        Assert.All(members.Values, member => Assert.True(NetworkView.Find(member.View).Exists()));
        Assert.Equal("0 0 0", Tally);
    }
}
