namespace Kestrune.Game.Modes.Stages.Field;

/// <summary>The unseen border of a section, which holds the hero off while one of their two feelers touches it.</summary>
public sealed class Forest_LockMap : Component, IContactHandler
{
    const string LeftFeeler = "LeftSideLock",
        RightFeeler = "RightSideLock";

    public float tempAdd = 8.1f;

    public void OnContactStay(Collider other)
    {
        if (Allow(other, allowed: false) && other.Owner.Parent.IfExists()?.Parent is { } root)
            root.Position = root.Position with { X = Position.X + (other.Tag == LeftFeeler ? -tempAdd : tempAdd) };
    }

    public void OnContactExit(Collider other) => Allow(other, allowed: true);

    /// <returns>Whether it was a feeler.</returns>
    static bool Allow(Collider feeler, bool allowed)
    {
        var hero = PlayerController.playerController;
        if (feeler.Tag == LeftFeeler)
            hero.IfExists()?.isPlayerCanMoveLeft = allowed;
        else if (feeler.Tag == RightFeeler)
            hero.IfExists()?.isPlayerCanMoveRight = allowed;
        return feeler.Tag is LeftFeeler or RightFeeler;
    }
}

/// <summary>A shade that comes forward over the scenery when a skill is first used.</summary>
public sealed class Forest_DimBackgroundSkills : Component
{
    const float Forward = 14;

    protected override void OnUpdate()
    {
        if (BattleScene.HasDriver && BattleScene.Controls.IsUseSkill)
            Position = Position with { Z = Forward };
    }
}
