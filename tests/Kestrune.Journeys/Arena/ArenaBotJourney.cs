namespace Kestrune.Journeys.Arena;

/// <summary>Players alone in the arena's matching meet bots made of other players' stored characters.</summary>
public sealed class ArenaBotJourney : Journey
{
    const string AllModes = "--all-modes";
    const string Matched = "Matching Done";
    const string Bot = "AIControlEvent_Arena";

    static Client Enter(Client game)
    {
        game.Do("enter", "home", "tap Arena", "until scene ArenaLobby", "until panel ArenaSelectPanel", "wait 0.5");
        return game;
    }

    static string[] SkillsOf(Client game, string list) =>
        [.. Enumerable.Range(0, 4).Select(place => game.Get<string>($"{list}.{place}.SkillItemData.skillName"))];

    [Fact]
    public void Alone_in_a_single_fight_the_player_meets_another_players_character_that_waits_then_chases_and_strikes()
    {
        var player = Start("veteran", AllModes);
        var other = Start("veteran");
        other.Do("enter", "home", "wait 1");
        var weapon = other.Get<string>("EquipmentDataHandlerVer2.Instance.Worn.Weapon.WeaponItemData.itemName");
        var skills = SkillsOf(other, "SkillsDataHandler.Instance.EquippedSkillsSlotList");
        other.Close();

        Enter(player);
        player.Do("tap SingleMatch", "until text W0 L0", "tap MatchingStart", "until panel MatchingPanel");
        UntilTogether(player, view => view.Texts.Contains(Matched), seconds: 15);
        UntilTogether(player, view => view.Texts.Contains("Veteran2"), seconds: 5);
        Assert.Contains("LV 80", player.Look().Texts);
        player.Do("wait 1", $"shot {player.Folder}/matched.png");

        player.Do("until 60 scene ArenaField", "until 30 panel StartAnimationPanel");
        Assert.Equal(weapon, player.Get<string>("ArenaHandler.aiPlayerData.WeaponSlot.WeaponItemData.itemName"));
        Assert.Equal(skills, SkillsOf(player, $"{Bot}.AIStatInfo.EquippedSkillsSlotList"));
        // The combat record keeps the character's own HP and defence; the fight lasts ten times their sum.
        var (hp0, defence) = (player.Get<float>($"{Bot}.aiArenaData.Hp"), player.Get<float>($"{Bot}.aiArenaData.Def"));
        Assert.Equal((hp0 + defence) * 10, player.Get<float>($"{Bot}.AIStatInfo.MaxHp"));
        Assert.False(player.Get<bool>($"{Bot}.loadDone"));

        UntilTogether(player, _ => player.Get<bool>($"{Bot}.loadDone"), seconds: 10);
        player.Do($"shot {player.Folder}/ready.png");
        var hp = player.Get<float>("GameInformation.CurHp");
        HashSet<string> seen = [];
        for (var look = 0; look < 100 && !seen.IsSupersetOf(["Chase", "Attack", "Skill"]); look++)
        {
            seen.Add(player.Get<string>($"{Bot}.m_status"));
            WaitTogether(0.2f);
        }
        player.Do($"shot {player.Folder}/fought.png");
        Assert.True(seen.IsSupersetOf(["Chase", "Attack", "Skill"]), $"The bot only went {string.Join(", ", seen)}.");
        Assert.True(player.Get<float>("GameInformation.CurHp") < hp, "The bot's blows never hurt the player.");
    }
}
