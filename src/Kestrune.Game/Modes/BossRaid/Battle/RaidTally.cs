using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle;

/// <summary>
/// What each member has dealt the boss. Every client adds its own player's damage and what the others say of theirs,
/// so that all keep the same tally.
/// </summary>
public static class RaidTally
{
    /// <summary>The member whom a part of the room's name names: its text before the first ":".</summary>
    public static string MemberOf(string part) => part.Split(':')[0];

    /// <summary>The place of a member in the room's name, or -1. Read at every member's blow, so it makes no garbage.</summary>
    public static int IndexOf(string room, string name)
    {
        var rest = room.AsSpan();
        for (var i = 0; ; i++)
        {
            var end = rest.IndexOf('+');
            var part = end < 0 ? rest : rest[..end];
            var colon = part.IndexOf(':');
            if (!part.IsEmpty && (colon < 0 ? part : part[..colon]).SequenceEqual(name))
                return i;
            if (end < 0)
                return -1;
            rest = rest[(end + 1)..];
        }
    }

    /// <summary>Adds to an entry; one that the room's name does not have is ignored.</summary>
    public static void Add(List<int> tally, int index, int damage)
    {
        if (index >= 0 && index < tally.Count)
            tally[index] += damage;
    }

    /// <summary>The local player's damage to the boss, here and on every other client.</summary>
    public static void Deal(int damage)
    {
        if (PlayerControllerBoss.playerControllerBoss.IfExists() is not { } hero)
            return;
        hero.DamageDealt(hero.indexInDamageDealt, damage);
        if (Multiplayer.IsConnected && MyPhotonView.IfExists() is { IsMine: true } view)
            view.Call(nameof(AvatarCalls.DamageDealt), To.Others, hero.indexInDamageDealt, damage, view.Id);
    }
}
