namespace Kestrune.Game.Api.Skills;

public static class SkillGroup
{
    extension(ServerFunction)
    {
        public static Skill_Instance Skill => Shared.Of<Skill_Instance>();
    }
}

/// <summary>The requests that load and train skills.</summary>
public class Skill_Instance
{
    public virtual IEnumerator Load_Init_Player_Skills_Info(Action? onDone = null)
    {
        NotBuilt.Yet("skill list");
        yield break;
    }

    public virtual IEnumerator Skill_Data(int skill_Type, int skill_ID, int skill_Level)
    {
        NotBuilt.Yet("skill details");
        yield break;
    }
}
