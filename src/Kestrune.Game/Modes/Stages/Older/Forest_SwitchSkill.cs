namespace Kestrune.Game.Modes.Stages.Older;

/// <summary>Turns the older controls' four skill buttons between the front and the back skills.</summary>
public sealed class Forest_SwitchSkill : Component
{
    [Bound]
    public Image[] normalImage,
        pressImage;

    [Bound]
    public SceneObject[] cooldownSkills;

    bool isFirstSet;

    public void OnClickSwitchSkill()
    {
        var first = isFirstSet ? 0 : ForestGenerator.SKILL_MAXUSECOUNT;
        for (var i = 0; i < ForestGenerator.SKILL_MAXUSECOUNT; i++)
        {
            var skill = SkillsDataHandler.Instance.EquippedSkillsSlotList[first + i].SkillItemData;
            cooldownSkills[i].SetActive(false);
            normalImage[i].Sprite = pressImage[i].Sprite =
                skill.skillStatus == SkillStatus.EQUIPPED ? Art.Sprite(Bundle.Skills, skill.skillName) : null;
        }
        isFirstSet = !isFirstSet;
    }
}
