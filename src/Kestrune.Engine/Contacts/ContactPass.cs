using System.Runtime.CompilerServices;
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

    // A meeting that took as many rounds to tell as this is kept.
    const int SlowRounds = 4;

    static readonly List<Collider> colliders = new(MostCollidersExpected);
    static readonly List<Entry> entries = new(MostCollidersExpected);
    static readonly List<Entry> crowd = new(MostCollidersExpected);
    static List<Contact> current = new(MostContactsExpected),
        previous = new(MostContactsExpected);

    // Each contact's place in the order of reports, beside it, so that the sort compares numbers alone.
    static long[] order = new long[MostContactsExpected];

    // Which of this step's contacts were there in the step before, unbroken.
    static bool[] lasting = new bool[MostContactsExpected];
    static int serial;

    static ContactPass() => GameLoop.ContactsPhase += Run;

    public static int NextSerial() => ++serial;

    [OnReset]
    static void Reset() => current.Clear();

    static void Run()
    {
        (previous, current) = (current, previous);
        Gather();
        Sweep();

        // Both steps' contacts are in the order of reports, so one walk along the two matches them.
        Array.Clear(lasting, 0, current.Count);
        var next = 0;
        foreach (var contact in previous)
        {
            var place = contact.Order;
            while (next < current.Count && order[next] < place)
                next++;
            if (next < current.Count && current[next] == contact)
                lasting[next] = true;
            else if (contact.Reported)
                Tell(contact, Notices.Exit);
        }

        for (var i = 0; i < current.Count; i++)
        {
            // An earlier handler of this step may have switched a side off.
            var contact = current[i];
            if (lasting[i])
            {
                if (contact.IsUnbroken)
                    Tell(contact, Notices.Stay);
            }
            else if (contact.IsUnbroken)
                Tell(contact, Notices.Enter);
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
        var sorted = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < sorted.Length; i++)
            Pair(sorted[i], sorted[(i + 1)..]);
        foreach (ref var member in CollectionsMarshal.AsSpan(crowd))
            Pair(member, sorted);

        // No two contacts have the same pair of serials, so any sort gives the one order.
        if (order.Length < current.Count)
            (order, lasting) = (new long[current.Capacity], new bool[current.Capacity]);
        var contacts = CollectionsMarshal.AsSpan(current);
        for (var i = 0; i < contacts.Length; i++)
            order[i] = contacts[i].Order;
        order.AsSpan(0, contacts.Length).Sort(contacts);
    }

    static void Pair(in Entry a, ReadOnlySpan<Entry> sorted)
    {
        foreach (ref readonly var b in sorted)
        {
            if (b.Volume.Min.X > a.Volume.Max.X)
                return;
            if ((a.Listens || b.Listens) && a.Carrier != b.Carrier && Meet(a, b))
                current.Add(Contact.Between(a.Collider, b.Collider));
        }
    }

    // A fighter on the ground touches it by a hair, which takes the narrowing some twenty rounds to tell; most stand
    // where they stood in the step before, so what it told then of the same two, asked the same way, holds.
    static bool Meet(in Entry a, in Entry b)
    {
        var keeper = a.Volume.IsBlock ? b.Collider : a.Collider;
        ref readonly var last = ref keeper.SlowMeeting;
        if (last.First == a.Collider && last.Second == b.Collider && last.Volumes == (a.Volume, b.Volume))
            return last.Met;
        var met = a.Volume.Meets(b.Volume, out var rounds);
        if (rounds >= SlowRounds)
            keeper.SlowMeeting = new(a.Collider, b.Collider, (a.Volume, b.Volume), met);
        return met;
    }

    static void Tell(Contact contact, Notices notice)
    {
        TellSide(contact.Older, contact.Newer, notice);
        TellSide(contact.Newer, contact.Older, notice);
    }

    // An object none of whose components acts on the notice is passed over; what the first object's handlers change is
    // seen by the carrier's, as components and parents are asked again after them.
    static void TellSide(Collider own, Collider other, Notices notice)
    {
        if ((own.Hears.Own & notice) != 0)
            TellObject(own.Owner, other, notice);
        if (own.Carried.Carrier is var carrier && carrier != own.Owner && (own.Hears.Carrier & notice) != 0)
            TellObject(carrier, other, notice);
    }

    static void TellObject(SceneObject item, Collider other, Notices notice)
    {
        for (var i = 0; item.Exists() && i < item.Components.Count; i++)
            if (item.Components[i] is { Enabled: true } component && (Hearing.Of(component) & notice) != 0)
                Log.Guard(
                    static call => Hearing.Tell(call.handler, call.notice, call.other),
                    (handler: Unsafe.As<IContactHandler>(component), notice, other)
                );
    }

    /// <summary>What the first one's volume told of meeting the second's.</summary>
    internal readonly record struct Meeting(
        Collider? First,
        Collider? Second,
        (Volume First, Volume Second) Volumes,
        bool Met
    );

    readonly record struct Entry(Collider Collider, Volume Volume, SceneObject Carrier, bool Listens);

    /// <param name="Spells">Grows whenever either side is switched off, which makes it another contact.</param>
    readonly record struct Contact(Collider Older, Collider Newer, int Spells, bool Reported = true)
    {
        public bool IsUnbroken => Older.Spell + Newer.Spell == Spells;

        /// <summary>Where it is reported among the step's contacts: by the older side's age, then the newer's.</summary>
        public long Order => (long)Older.Serial << 32 | (uint)Newer.Serial;

        public static Contact Between(Collider a, Collider b) =>
            a.Serial < b.Serial ? new(a, b, a.Spell + b.Spell) : new(b, a, a.Spell + b.Spell);
    }
}
