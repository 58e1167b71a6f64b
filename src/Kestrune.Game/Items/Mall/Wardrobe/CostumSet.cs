/*
 * Builds a costume's shirt and trousers records and looks them up by menu name. PartEnable must
 * run first: until then isInit logs an error and the indexer returns null.
 */
namespace Kestrune.Game.Items.Mall.Wardrobe;

/// <summary>A costume, and whether its shirt and trousers exist apart for the gender that wears it.</summary>
public sealed class CostumSet(string name, bool availability, bool active, int gender)
{
    /// <summary>
    /// Replaced by GameInformation.CharacterPlayer once, at construction, so a later change of
    /// character does not reach an existing set.
    /// </summary>
    public const int PlayersGender = -1;

    public string Name { get; } = name;
    public int Gender { get; } = gender == PlayersGender ? GameInformation.CharacterPlayer : gender;
    public bool Availability { get; } = availability;
    public bool Active { get; } = active;
    public CostumPart? Shirt { get; private set; }
    public CostumPart? Pants { get; private set; }

    /// <summary>
    /// Both pieces are created even when passed false; the flag only lands in their Active.
    /// </summary>
    public void PartEnable(bool shirt, bool pants) =>
        (Shirt, Pants) = (new CostumPart(Name, "Shirt", Gender, shirt), new CostumPart(Name, "Pants", Gender, pants));

    public bool isInit
    {
        get
        {
            if (Name is "")
            {
                Log.Error("this NULL");
                return false;
            }
            if (Shirt is not null && Pants is not null)
                return true;
            Log.Error($"Shirt : {Shirt} \nPants : {Pants} \n Call PartEnable");
            return false;
        }
    }

    /// <summary>
    /// "Set" matches neither piece and gives null, which CostumPreview.ChangeView treats as active,
    /// so set-only costumes stay selectable there.
    /// </summary>
    public CostumPart? this[string part] =>
        !isInit ? null
        : part == "Shirt" ? Shirt
        : part == "Pants" ? Pants
        : null;
}

/// <param name="Active">The piece exists apart from the set.</param>
public sealed record CostumPart(string Name, string Part, int Gender, bool Active)
{
    public bool Availability { get; init; }
}
