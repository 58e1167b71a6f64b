namespace Kestrune.Game.Modes.Mining;

/// <summary>The pickaxe or scythe that stands in for the sword in the mine.</summary>
static class MiningTools
{
    const int ToolSkill = 107;

    public static string AtlasName(bool inJungle, int skillLevel) =>
        $"swordsman_Atlas_{(inJungle ? "scythe" : "pickaxe")}{(skillLevel == 0 ? 1 : skillLevel)}";

    /// <summary>
    /// Puts the tool of the gathering skill's level in the hero's hand, for the other players too, and nothing else
    /// on; a model of the hero is given it first.
    /// </summary>
    public static void Equip(Rig? model = null)
    {
        if (Multiplayer.IsConnected)
        {
            var skill = SkillsDataHandler
                .Instance.ProductionSkillsSlotList.Select(slot => slot.SkillItemData)
                .FirstOrDefault(skill => skill.skillID == ToolSkill);
            GameInformation.SwordAtlas = HeroLook.AtlasOf(
                Bundle.SwordAtlas,
                AtlasName(ProductionManager.Jungle, skill?.skillLevel ?? 0)
            );
            OwnLook.Publish();
        }
        var own = HeroLook.Own;
        own.DressSword(model);
        own.DressSword(OwnLook.Avatar);
    }

    /// <summary>
    /// Gives the hero back the sword held before the tool, or the one that the load into the mine put aside, and
    /// switches mining off.
    /// </summary>
    public static void PutAway()
    {
        GameInformation.SwordAtlas = ProductionManager.tempatlas;
        if (timerLoadingScreen.swordName != "")
        {
            GameInformation.SwordAtlas =
                HeroLook.AtlasOf(Bundle.SwordAtlas, timerLoadingScreen.swordName) ?? GameInformation.SwordAtlas;
            timerLoadingScreen.swordName = "";
        }
        ProductionManager.Mining = false;
    }
}
