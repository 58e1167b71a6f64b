using System.Runtime.InteropServices;

namespace Kestrune.Engine.Contacts;

/// <summary>
/// Finds, in each physics step, which colliders meet. All exits are reported first, then enters and stays, each by the
/// age of the colliders, the older side first. Colliders of one object, or of one body, do not meet each other.
/// </summary>
static class ContactPass
{
    // The tables of contacts are made as large as a crowded field needs, so that they do not grow in a fight when a
    // great skill meets more monsters at once than ever before.
    const int MostContactsExpected = 2048;

    // So are the lists of colliders, for the crowd's colliders and its shots.
    const int MostCollidersExpected = 2048;

    static readonly List<Collider> colliders = new(MostCollidersExpected);
    static readonly List<Entry> entries = new(MostCollidersExpected);
    static readonly List<Entry> crowd = new(MostCollidersExpected);
    static readonly HashSet<Contact> lasting = new(MostContactsExpected);
    static readonly HashSet<Contact> found = new(MostContactsExpected);
    static List<Contact> current = new(MostContactsExpected),
        previous = new(MostContactsExpected);
    static int serial;

    static ContactPass() => GameLoop.ContactsPhase += Run;

    public static int NextSerial() => ++serial;

    [OnReset]
    static void Reset()
    {
        current.Clear();
        lasting.Clear();
    }

    static void Run()
    {
        (previous, current) = (current, previous);
        Gather();
        Sweep();

        lasting.Clear();
        foreach (var contact in previous)
            if (found.Contains(contact))
                lasting.Add(contact);
            else if (contact.Reported)
                Tell(contact, static (handler, other) => handler.OnContactExit(other));

        for (var i = 0; i < current.Count; i++)
        {
            // An earlier handler of this step may have switched a side off.
            var contact = current[i];
            if (lasting.Contains(contact))
            {
                if (contact.IsUnbroken)
                    Tell(contact, static (handler, other) => handler.OnContactStay(other));
            }
            else if (contact.IsUnbroken)
                Tell(contact, static (handler, other) => handler.OnContactEnter(other));
            else
                current[i] = contact with { Reported = false };
        }
    }

    static void Gather()
    {
        entries.Clear();
        crowd.Clear();
        foreach (var collider in World.FindAll(colliders))
            if (collider.IsLive)
            {
                var (carrier, listens) = collider.Carried;
                (collider.InCrowd ? crowd : entries).Add(new Entry(collider, collider.Volume, carrier, listens));
            }
        entries.Sort(static (a, b) => a.Volume.Min.X.CompareTo(b.Volume.Min.X));
    }

    // Stages are long and low, so sorting along x leaves few pairs to test.
    static void Sweep()
    {
        current.Clear();
        found.Clear();
        var sorted = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < sorted.Length; i++)
            Pair(sorted[i], sorted[(i + 1)..]);
        foreach (ref var member in CollectionsMarshal.AsSpan(crowd))
            Pair(member, sorted);
        current.Sort(static (a, b) => (a.Older.Serial, a.Newer.Serial).CompareTo((b.Older.Serial, b.Newer.Serial)));
        foreach (var contact in current)
            found.Add(contact);
    }

    static void Pair(in Entry a, ReadOnlySpan<Entry> sorted)
    {
        foreach (ref readonly var b in sorted)
        {
            if (b.Volume.Min.X > a.Volume.Max.X)
                return;
            if ((a.Listens || b.Listens) && a.Carrier != b.Carrier && a.Volume.Meets(b.Volume))
                current.Add(Contact.Between(a.Collider, b.Collider));
        }
    }

    static void Tell(Contact contact, Action<IContactHandler, Collider> notice)
    {
        TellSide(contact.Older, contact.Newer, notice);
        TellSide(contact.Newer, contact.Older, notice);
    }

    static void TellSide(Collider own, Collider other, Action<IContactHandler, Collider> notice)
    {
        TellObject(own.Owner, other, notice);
        if (own.Carried.Carrier is var carrier && carrier != own.Owner)
            TellObject(carrier, other, notice);
    }

    static void TellObject(SceneObject item, Collider other, Action<IContactHandler, Collider> notice)
    {
        for (var i = 0; item.Exists() && i < item.Components.Count; i++)
            if (item.Components[i] is IContactHandler handler and Component { Enabled: true })
                Log.Guard(static call => call.notice(call.handler, call.other), (notice, handler, other));
    }

    readonly record struct Entry(Collider Collider, Volume Volume, SceneObject Carrier, bool Listens);

    /// <param name="Spells">Grows whenever either side is switched off, which makes it another contact.</param>
    readonly record struct Contact(Collider Older, Collider Newer, int Spells, bool Reported = true)
    {
        public bool IsUnbroken => Older.Spell + Newer.Spell == Spells;

        public static Contact Between(Collider a, Collider b) =>
            a.Serial < b.Serial ? new(a, b, a.Spell + b.Spell) : new(b, a, a.Spell + b.Spell);
    }
}
