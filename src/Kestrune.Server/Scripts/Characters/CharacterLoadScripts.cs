namespace Kestrune.Server.Scripts.Characters;

/// <summary>Loads of a character by its id. Others may read what it wears and fights with, but not what it has.</summary>
static class CharacterLoadScripts
{
    [Script(nameof(Script.Character.BasicInfo))]
    static object Everything(ScriptCall call, long idnum, int chargen)
    {
        var character = call.CharacterOf(idnum, chargen);
        return idnum == call.Account.Id
            ? ScriptReply.Merge(PublicSections(character), PrivateSections(character))
            : PublicSections(character);
    }

    [Script(nameof(Script.Character.EquippedItems))]
    static object Equipment(ScriptCall call, long idnum, int chargen)
    {
        var character = call.CharacterOf(idnum, chargen);
        var bags = character.Bags;
        var team = new { EquippedCompanions = Team(bags) };
        call.Beside["SkillsStats"] = team;
        return ScriptReply.Merge(
            team,
            new
            {
                EquippedItems = bags.WornGear.Select(WornReplies.Gear),
                Character_Style = WornReplies.Style(character.Profile),
                Equipped_Gemstones = WornReplies.Gems(bags),
                EquippedItems_Accessory = WornReplies.Accessories(bags),
            }
        );
    }

    [Script(nameof(Script.Character.CompanionTeam))]
    static object CompanionTeam(ScriptCall call, long idnum, int chnum) =>
        new
        {
            craftingEvoStone_Data = call.CharacterOf(idnum, chnum)
                .Bags.Team.Select(pet => CompanionReplies.InTeamLoad(pet, pet.TeamSlot!.Value)),
        };

    static object PublicSections(Character character)
    {
        var bags = character.Bags;
        return ScriptReply.Merge(
            new
            {
                Character_Basic_Stat = ProfileReplies.PublicStats(character),
                EquippedCharacter_Style = WornReplies.Style(character.Profile),
                Equipped_Items = bags.WornGear.Select(WornReplies.Gear),
                EquippedItems_Accessory = WornReplies.Accessories(bags),
                Equipped_Gemstons = WornReplies.Gems(bags),
                EquippedPotions = WornReplies.Potions(bags),
                Equipped_Costume_Items = bags.WornCostumes.Select(WornReplies.Gear),
                Equipped_Costume_BonusStat_Items = WornReplies.CostumeBonuses(bags.WornCostumes),
                Equipment_Options = WornReplies.Options(bags),
                EquippedCompanions = Team(bags),
                EquippedCompanions_Accssorys = bags.Team.Select(pet => WornReplies.Accessories(bags, pet)),
            },
            ProfileReplies.Skills(character.Skills)
        );
    }

    static object PrivateSections(Character character) =>
        new
        {
            Character_Basic_Stat = ScriptReply.Merge(
                ProfileReplies.PublicStats(character),
                ProfileReplies.PrivateStats(character)
            ),
            Stage_Clear_Stars = ProfileReplies.StageStars(character.Stages),
            Buff = ProfileReplies.Buffs(character.Buffs),
            Achievement_Notification = Array.Empty<object>(),
            EventInfoList = Array.Empty<object>(),
            EventInfoUser = Array.Empty<object>(),
        };

    static IEnumerable<object> Team(Bags bags) =>
        bags.Team.Select(pet => CompanionReplies.InCharacterLoad(pet, pet.TeamSlot!.Value));
}
