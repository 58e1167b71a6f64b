using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Scenes;

/// <summary>
/// Where on an object the first component of each of the few classes last asked for stands, kept while its components
/// stay the same. Logic asks an object for the same few classes in every step, and telling whether a component is of a
/// class, above all of an interface, takes a walk of its own for each component. A class is kept by its handle, which
/// a generic search has at hand without making the class's object.
/// </summary>
struct ComponentPlaces
{
    // Logic asks hardly any object for more classes than this in a step.
    const int Kept = 4;

    Classes classes;
    Places places;
    int version;
    int next;

    /// <summary>
    /// Where the first component of the class stands, as its components were when it was kept: every one before it is of
    /// another class, and there is none of it if that is past the last.
    /// </summary>
    public readonly bool TryGet(nint type, int componentsVersion, out int place)
    {
        if (version == componentsVersion)
            for (var i = 0; i < Kept; i++)
                if (classes[i] == type)
                {
                    place = places[i];
                    return true;
                }
        place = 0;
        return false;
    }

    public void Keep(nint type, int componentsVersion, int place)
    {
        if (version != componentsVersion)
            (classes, version, next) = (default, componentsVersion, 0);
        (classes[next], places[next]) = (type, place);
        next = (next + 1) % Kept;
    }

    [InlineArray(Kept)]
    struct Classes
    {
        nint first;
    }

    [InlineArray(Kept)]
    struct Places
    {
        int first;
    }
}
