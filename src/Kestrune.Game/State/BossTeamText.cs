/*
 * Builds one line of text from the raid team, the player's name and level, and the pets in the
 * equip slots, reading all of it from shared game state at the moment of the call.
 */
using System.Text;

namespace Kestrune.Game.State;

/// <summary>The text by which raid screens learn of a player: "title,boss,count,a-b/name+level+pet,grade,level@...".</summary>
static class BossTeamText
{
    /// <summary>
    /// The one boss type that gets a name in the text; for others the field stays empty but keeps
    /// its comma.
    /// </summary>
    const int Argus = 0;

    public static string Build(int bossType)
    {
        var text = new StringBuilder(TeamPart(bossType));
        text.Append($"/{GameInformation.FinalUsername}+{GameInformation.PlayerLevel}+");

        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        for (var i = 0; i < team.Count; i++)
        {
            var pet = team[i].PetItemData;
            // An empty name marks a slot without a pet.
            if (pet.petName == "")
                continue;
            text.Append($"{pet.petName},{(int)pet.petGrade},{pet.petStrengthenLevel}");
            if (i < team.Count - 1)
                text.Append('@');
        }
        return text.ToString();
    }

    static string TeamPart(int bossType)
    {
        // Without both the team and its members, the stored string stands in unchanged for the
        // whole first part.
        if (GameInformation.BossTeamData is not { } team || GameInformation.teamMembers is not { } members)
            return GameInformation.BossTeamString;
        var boss = bossType == Argus ? Localization.Get("Argus") : "";
        return $"{team.TitleName},{boss},{members.Count},{string.Join('-', members.Select(member => member.Name))}";
    }
}
