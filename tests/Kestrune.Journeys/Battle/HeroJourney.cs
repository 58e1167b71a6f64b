/*
 * Checks the hero's movement, combo, skills and hit effects by sending keys and taps to a client
 * in a stage and reading the game's own fields back. Moments that depend on timing go through
 * RepeatUntil, which tests its condition before each round of commands and fails the test if it
 * still does not hold after 300 rounds. The skill tests set mana and attack themselves, so costs
 * can be measured and monsters outlast the blows.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Battle;

public sealed class HeroJourney : Journey
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Either_hero_runs_jumps_is_hurt_and_chains_the_combo(int gender)
    {
        var game = Start("novice", "--seed 1");
        // The other hero is picked on the sign-in screen, so this has to come before enter.
        if (gender == 1)
            game.Do("signin", "tap RightArrow", "wait 1");
        game.Do("enter");
        // The save's second hero is made here, so she starts in the tutorial.
        if (gender == 1)
            EndTutorial(game);
        game.Do("stage 1");
        Assert.Equal(gender, game.State<int>("CharacterPlayer"));

        var start = game.Get<float>("PlayerController.Position.X");
        game.Do("key Left 0.5");
        // Moving left lowers X, so start minus the present position is positive: half a second
        // must cover 3 to 4.5 units, a speed of 6 to 9 a second.
        Assert.InRange(start - game.Get<float>("PlayerController.Position.X"), 3, 4.5f);
        // The second press comes while the hero is still in the air, which makes it a double jump;
        // J then follows without a wait so that it becomes an aerial attack.
        game.Do("key Up 0.3", "key Up 0.2");
        Assert.Equal("[Battle] Jumpx2", Animation(game));
        game.Do("key J");
        Assert.Equal("[Attack] Aerial Attack 1", Animation(game));
        game.Do("wait 2", "key Right");

        // The flag turns 0 once the hero has been hit.
        game.RepeatUntil(() => game.Get<int>("ForestGenerator.isNoTakenDamage") == 0, "wait 0.2");
        Assert.True(game.Get<float>("GameInformation.CurHp") < game.Get<float>("GameInformation.MaxHp"));

        game.RepeatUntil(() => Animation(game) == "[Attack] Basic Combo 4", "tap AttackButton");
        Assert.True(game.Get<int>("ForestGenerator.MaxCombo") >= 2);
    }

    [Fact]
    public void All_ten_skills_cost_mana_and_cool_down_and_automatic_play_then_clears_the_stage()
    {
        string[] skills =
        [
            "Bash",
            "Sword Impact",
            "Charge",
            "Raging Force",
            "Sword Cannon",
            "Tornado Slash",
            "Blade Rain",
            "Unlimited Blades",
            "Fatal Slash",
            "Madness",
        ];
        var game = Start("veteran", "--seed 1");
        // Automatic potions would refill the mana whose cost is measured below.
        game.Do("enter", "stage 29", "set AutoMPPotionIsOn false");
        // Kept so that the real attack can be restored for the automatic play at the end.
        var (least, most) = (game.Get<int>("GameInformation.AttackMin"), game.Get<int>("GameInformation.AttackMax"));

        // A blunt sword keeps the monsters alive for all ten.
        game.Do("set AttackMin 1", "set AttackMax 1", "key J");
        foreach (var skill in skills)
        {
            // Each skill starts from 200 mana, so anything below that afterwards is its own cost
            // and not an earlier skill's.
            game.Do($"skills {skill}", "set CurMp 200");
            game.RepeatUntil(() => Animation(game) == $"[Skill] {skill}", "tap Skill1");
            Assert.True(game.Get<float>("GameInformation.CurMp") < 200);
            // Waits for the skill to end; its slot's timer must still be running then, and the
            // next skill can start.
            game.RepeatUntil(() => !game.Get<bool>("ControllerScreen.IsUseSkill"), "wait 0.2");
            Assert.True(game.Get<float>("ControllerScreen.Skills.SkillSlotTimer.0") > 0);
        }
        Assert.True(game.Get<bool>("ForestGenerator.doesUseSkill"));

        game.Do("skills Madness");
        // Mana is emptied again before each tap, so what comes back in between cannot pay for the
        // skill.
        game.RepeatUntil(() => game.Look().Texts.Contains("Not enough Mana."), "set CurMp 0", "tap Skill1");

        game.Do($"set AttackMin {least}", $"set AttackMax {most}", "skills Bash,Charge", "tap AutoPlayOnButton");
        game.Do("until 180 panel StageClearPanel");
    }

    [Fact]
    public void A_skills_hit_effect_shows_on_the_monsters_middle_the_same_way_round_on_either_side()
    {
        var game = Start("veteran", "--seed 1");
        // Bash sits in both slots, so the second blow does not wait on the first slot's cooldown.
        game.Do("enter", "stage 29", "set AttackMin 1", "set AttackMax 1", "skills Bash,Bash", "wait 2");
        // First a monster that stands on the hero's left and is turned by the blow, then the same one on his right.
        foreach (var (button, side) in new[] { ("Skill1", "left"), ("Skill2", "right") })
        {
            game.Do("aside 2 past", "set CurMp 200", $"tap {button}");
            // Polls in short steps to catch the effect while it is on screen.
            game.RepeatUntil(() => SkillHits(game).Count > 0, "wait 0.05");
            var hit = SkillHits(game)[0]!;
            // The offset is rounded to two places, so 0.004 counts as centred and 0.02 does not.
            // The effect must face right on both sides, though the hero strikes in opposite
            // directions.
            Assert.Equal(
                ("BashHit", side, 0f, true),
                (
                    (string)hit["effect"]!,
                    (string)hit["side"]!,
                    MathF.Round((float)hit["offset"]!, 2),
                    (bool)hit["facesRight"]!
                )
            );
            game.RepeatUntil(() => !game.Get<bool>("ControllerScreen.IsUseSkill"), "wait 0.2");
        }
    }

    static JsonArray SkillHits(Client game) => game.Do("skillhits")["hits"]!.AsArray();

    static string Animation(Client game) => game.Get<string>("PlayerController.Rig.AnimationName");
}
