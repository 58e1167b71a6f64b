namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// A companion's part in the guild war: it finds its foes in the war's registry, the other side's avatars and
/// companions, and gives up on one that has fallen. Outside the war it does nothing.
/// </summary>
public sealed class Pet_ControlEvent_Guild : Component
{
    /// <summary>The foe it goes for now, while it stands.</summary>
    public SceneObject? Target { get; private set; }

    public Pet_ControlEvent Companion => Require<Pet_ControlEvent>();

    static bool IsGuildWar => GameInformation.SceneName == BattleScene.GuildWar;

    /// <summary>Drops a fallen foe, and looks for the nearest within its longer reach.</summary>
    public SceneObject? CheckEnemy()
    {
        if (!IsGuildWar || EnemuData.g_enemuData is not { } registry)
            return Target = null;
        if (Target.Exists() && EnemuData.HpOf(Target!) <= 0)
        {
            Target = null;
            registry.ReLoad();
        }
        if (!Target.Exists())
        {
            var companion = Companion;
            var reach = Math.Max(companion.petAttack1Distance, companion.petAttack2Distance);
            Target = registry.GetEnemy(companion.Position, reach);
        }
        return Target;
    }
}
