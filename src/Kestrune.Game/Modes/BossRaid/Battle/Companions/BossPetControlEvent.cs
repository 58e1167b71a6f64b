namespace Kestrune.Game.Modes.BossRaid.Battle.Companions;

public sealed class BossPetControlEvent : Component, ITargeted
{
    public const string Tag = "PetObject";
    public int nTargetCount { get; set; }
    public bool IsUntargetable => false;

    public void PlayerDead() { }
}

public static class RaidCompanions
{
    public const string Tag = BossPetControlEvent.Tag;

    public static void Summon(BossGenerator driver, PetItem petItem, int index) =>
        NotBuilt.Yet("raid companions", quiet: true);
}
