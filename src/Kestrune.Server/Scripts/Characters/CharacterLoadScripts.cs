/*
 * Answers the scripts that load a character, named by its account's id and its number within that
 * account. The full load joins the public sections with the private ones when the caller's account
 * owns the character, and gives the public ones alone otherwise. The narrower loads give the worn
 * equipment, the base attributes or the companion team. All build their replies from the
 * character's bags and profile through the shared reply helpers.
 */
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;
using Load = Kestrune.Protocol.Scripts.Script.Character.Load;
using Worn = Kestrune.Protocol.Scripts.Script.Character.Worn;

namespace Kestrune.Server.Scripts.Characters;

/// <summary>Loads of a character by its id. Others may read what it wears and fights with, but not what it has.</summary>
static class CharacterLoadScripts
{
    [Script(nameof(Script.Character.BasicInfo))]
    static object Everything(ScriptCall call, ServerOptions options, long idnum, int chargen)
    {
        var character = call.CharacterOf(idnum, chargen);
        // The private half is built only for the owner. Building it announces finished
        // achievements, so a look by another account must not reach it, or the owner would miss
        // them.
        return idnum == call.Account.Id
            ? ScriptReply.Merge(PublicSections(character), PrivateSections(character, options))
            : PublicSections(character);
    }

    [Script(nameof(Script.Character.EquippedItems))]
    static object Equipment(ScriptCall call, long idnum, int chargen)
    {
        var character = call.CharacterOf(idnum, chargen);
        var bags = character.Bags;
        var team = new Dictionary<string, object> { [Worn.Team] = Team(bags) };
        // The same team goes out twice: beside the reply under the skill values' key, and inside
        // the reply itself.
        call.Beside[Script.Skills.SkillValues.ReplyKey!] = team;
        return ScriptReply.Merge(
            team,
            new Dictionary<string, object>
            {
                [Worn.Gear] = bags.WornGear.Select(WornReplies.Gear),
                [Worn.Looks] = WornReplies.Style(character.Profile),
                [Worn.Gems] = WornReplies.Gems(bags),
                [Worn.Accessories] = WornReplies.Accessories(bags),
            }
        );
    }

    /// <summary>
    /// Anyone's base numbers and level, which a player inspecting them works their totals from; the player's own row
    /// also has what the tutorial's cards reload.
    /// </summary>
    [Script(nameof(Script.Character.InfoAndStats))]
    static object InfoAndStats(ScriptCall call, long idnum, int chargen)
    {
        // The sum is of the two arguments as sent, so 7 and 2 must be signed as 9. The id is cut
        // to an int first, and the check stands before the character is looked up.
        call.CheckSum((int)idnum + chargen);
        var character = call.CharacterOf(idnum, chargen);
        var row = ProfileReplies.InfoAttributes(character.Profile);
        return new Dictionary<string, object>
        {
            [Info.Rows] = new[]
            {
                idnum == call.Account.Id ? ScriptReply.Merge(row, ProfileReplies.OwnInfo(character)) : (object)row,
            },
        };
    }

    [Script(nameof(Script.Character.CompanionTeam))]
    static object CompanionTeam(ScriptCall call, long idnum, int chnum) =>
        new Dictionary<string, object>
        {
            [Worn.TeamRows] = call.CharacterOf(idnum, chnum)
                .Bags.Team.Select(pet => CompanionReplies.InTeamLoad(pet, pet.TeamSlot!.Value)),
        };

    /// <summary>
    /// The team and its accessories are both drawn from the bags' team in the same order, so the
    /// entry at one place in either list belongs to the same pet. Accessories are asked for with
    /// capAsLevel here, unlike in the equipment load.
    /// </summary>
    static object PublicSections(Character character)
    {
        var bags = character.Bags;
        return ScriptReply.Merge(
            new Dictionary<string, object>
            {
                [Load.Stats] = ProfileReplies.PublicStats(character),
                [Load.Looks] = WornReplies.Style(character.Profile),
                [Load.Gear] = bags.WornGear.Select(WornReplies.Gear),
                [Load.Accessories] = WornReplies.Accessories(bags, capAsLevel: true),
                [Load.Gems] = WornReplies.Gems(bags),
                [Load.Potions] = WornReplies.Potions(bags),
                [Load.Costumes] = bags.WornCostumes.Select(WornReplies.Gear),
                [Load.CostumeBonuses] = WornReplies.CostumeBonuses(bags.WornCostumes),
                [Script.Records.Options.Section] = WornReplies.Options(bags),
                [Load.Team] = Team(bags),
                [Load.TeamAccessories] = bags.Team.Select(pet => WornReplies.Accessories(bags, pet, capAsLevel: true)),
            },
            ProfileReplies.Skills(character.Skills)
        );
    }

    static Dictionary<string, object> PrivateSections(Character character, ServerOptions options)
    {
        var (events, playerEvents) = EventScripts.Sections(character, options);
        // The stats section is in the public half too, so this one repeats the public stats beside
        // the private ones and is whole by itself.
        return new Dictionary<string, object>
        {
            [Load.Stats] = ScriptReply.Merge(
                ProfileReplies.PublicStats(character),
                ProfileReplies.PrivateStats(character)
            ),
            [Load.StageStars] = ProfileReplies.StageStars(character.Stages),
            [Load.Buffs] = ProfileReplies.Buffs(character.Buffs),
            // Each finished achievement is named once, at the first load after it was finished.
            [Load.Achievements] = character
                .Announce()
                .Select(row => new Dictionary<string, object> { [Load.AchievementTitle] = row.Name })
                .ToList(),
            [Load.Events] = events,
            [Load.PlayerEvents] = playerEvents,
        };
    }

    /// <summary>
    /// A pet in the bags' team must have a team slot, since reading the value of an empty one
    /// throws.
    /// </summary>
    static IEnumerable<object> Team(Bags bags) =>
        bags.Team.Select(pet => CompanionReplies.InCharacterLoad(pet, pet.TeamSlot!.Value));
}
