namespace Kestrune.Dev.Faults;

/// <summary>A changed client in the arena's field: it returns damage for blows that it never took.</summary>
static class ForgedReturn
{
    /// <summary>
    /// <c>arena-return DAMAGE [TIMES]</c>: tells the other fighters, that many times, that this one returns that much
    /// damage to each of them, as a fighter whose gear returns a share of a blow tells its striker, though no blow
    /// struck it.
    /// </summary>
    [Verb("arena-return")]
    static void Return(Driver _, string line)
    {
        var words = line.Split(' ');
        if (words.Length is < 1 or > 2 || !int.TryParse(words[0], out var amount))
            throw new DriveException("Say: arena-return DAMAGE [TIMES]");
        var times = words.Length == 2 ? int.Parse(words[1]) : 1;
        var own = PlayerController_Arena.playerControllerArena;
        if (!own.Exists())
            throw new DriveException("No fighter on the field.");
        var view = own!.parent.Require<NetworkView>();
        for (var time = 0; time < times; time++)
            foreach (var other in World.FindAll<PlayerController_Arena>())
                if (other != own && other.parent.GetInParents<NetworkView>() is { } theirs)
                    view.Call(nameof(ArenaCompanionLink.Player_RDamage), To.Others, amount, theirs.Id);
    }
}
