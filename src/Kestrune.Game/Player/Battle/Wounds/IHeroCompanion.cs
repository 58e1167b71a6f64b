namespace Kestrune.Game.Player.Battle.Wounds;

/// <summary>A companion as the hero meets it.</summary>
public interface IHeroCompanion
{
    /// <summary>Its buff area has not yet acted on the hero.</summary>
    bool isPetWillBuffPlayer { get; set; }

    /// <summary>Its area lasts, and acts again whenever the hero comes back into it.</summary>
    bool isSkillAOEOnAndOff { get; }

    /// <summary>The background segment that it stands in.</summary>
    string LayerName { get; set; }

    void BuffPlayer();

    void OnPlayerDied();
}
