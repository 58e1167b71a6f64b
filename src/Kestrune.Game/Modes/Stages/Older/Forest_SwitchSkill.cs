namespace Kestrune.Game.Modes.Stages.Older;

/// <summary>Turns the older controls' four skill buttons between the front and the back skills.</summary>
public sealed class Forest_SwitchSkill : Component
{
    /// <summary>The empty slot's picture, which a button shows where no skill is equipped.</summary>
    const string Blank = "blank big";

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
            normalImage[i].Sprite = pressImage[i].Sprite = Art.Sprite(
                Bundle.Skills,
                skill.skillStatus == SkillStatus.EQUIPPED ? skill.skillName : Blank
            );
        }
        isFirstSet = !isFirstSet;
    }
}
