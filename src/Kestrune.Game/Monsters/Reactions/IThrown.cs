namespace Kestrune.Game.Monsters.Reactions;

/// <summary>A monster that knock-backs throw about, in a stage or in the raid.</summary>
public interface IThrown
{
    KnockBack KnockBack { get; }

    /// <summary>The root, which stands on the ground and carries the network view.</summary>
    SceneObject parentTransform { get; }

    /// <summary>The body, which a knock-back's clip carries away from the root.</summary>
    SceneObject Owner { get; }

    string Name { get; }
    Rig Rig { get; }
    ClipPlayer Clips { get; }
    float isBouncingTimer { get; set; }

    /// <summary>It falls from a hit that threw it up, and no sword has hurried it since.</summary>
    bool IsHeldInFall { get; }

    /// <summary>A skill holds it still for as long as it lasts.</summary>
    void Hold();

    /// <summary>Tells the others that it is still in the air, so that they wait for its landing.</summary>
    void ReportThrown();
}
