using Kestrune.Engine.Tests;
using Kestrune.Packer.Pipeline;

namespace Kestrune.Game.Tests;

/// <summary>Starts from a fresh client, with the content packed, and fails if an exception escaped a hook or task.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest()
        : base(static () => ContentPacker.Pack()) { }

    /// <summary>Runs a step task to its end, and fails if it has not ended within that many frames.</summary>
    protected T Run<T>(T steps, int mostFrames = 1200)
        where T : IEnumerator
    {
        var task = CoroutineHandler.RunCoroutine(steps);
        for (var frame = 0; frame < mostFrames && task.IsRunning; frame++)
            Frames();
        Assert.True(task.IsFinished, string.Join("\n", Escaped));
        return steps;
    }

    /// <summary>Puts the skill of that name in the first skill slot, equipped, at those figures.</summary>
    protected static void EquipFirstSkill(string name, float cooldown, int cost, int attackMethod = 0) =>
        SkillsDataHandler
            .Instance.EquippedSkillsSlotList[0]
            .InitializeSkillItemData(
                new SkillsItem
                {
                    skillName = name,
                    skillStatus = SkillStatus.EQUIPPED,
                    skillAttackMethod = attackMethod,
                    currentSkillCooldown = cooldown,
                    currentSkillMPCost = cost,
                    currentSkillDamageMultiplier = 1,
                }
            );
}
