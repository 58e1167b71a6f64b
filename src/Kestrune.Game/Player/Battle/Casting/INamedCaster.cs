namespace Kestrune.Game.Player.Battle.Casting;

/// <summary>An avatar that knows its player's name, by which a battle may tell one caster's effects from another's.</summary>
public interface INamedCaster
{
    /// <summary>Empty while the name has not been heard.</summary>
    string CasterName { get; }
}
