namespace Kestrune.Packer.Rigs;

/// <summary>Bakes the rigs, atlases and icons that the .looks tables order.</summary>
sealed class FigureStep : IPackStep
{
    public IEnumerable<PackJob> Plan(ContentFolder content) =>
        content.Files("", "*.looks").SelectMany(file => OrdersOf(content, file.Path)).Select(order => order.Job);

    public static IReadOnlyList<FigureOrder> OrdersOf(ContentFolder content, string table)
    {
        var texts = new Dictionary<string, string>();
        return Reporting(() => new LookTable(table, Read).Orders);

        string Read(string path) => texts.GetValueOrDefault(path) ?? (texts[path] = content.File(path).Text);
    }

    /// <summary>Hands a fault in a rig's sources to the packer, which shows its message alone.</summary>
    public static T Reporting<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (InvalidDataException fault)
        {
            throw new ContentException(fault.Message);
        }
    }
}
