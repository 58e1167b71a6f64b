namespace Kestrune.Dev.Gallery;

/// <summary>Marks a static method that gives <c>IEnumerable&lt;GalleryPage&gt;</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class GalleryPagesAttribute : Attribute;

/// <param name="Compose">Fills an empty world, which is pictured one frame later.</param>
sealed record GalleryPage(string Name, Action Compose);

static class GalleryCommand
{
    // Each page rolls the same dice, so that a scene that plays by chance, such as the tactics' team, comes out the same
    // picture in every run, whichever pages are taken.
    const int PageSeed = 1;

    public static int Run(string folder, string only, string language, WindowSize size)
    {
        var failed = false;
        Log.Escaped += exception =>
        {
            failed = true;
            Console.Error.WriteLine(exception);
        };
        Studio.Clear(language);
        var pages = Discovery
            .Methods<GalleryPagesAttribute>()
            .SelectMany(found => found.Method.CreateDelegate<Func<IEnumerable<GalleryPage>>>()())
            .Where(page => page.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        List<string> files = [];
        foreach (var page in pages)
        {
            Studio.Clear(language);
            Dice.Seed(PageSeed);
            Log.Guard(page.Compose);
            GameLoop.Step();
            var file = Path.Combine(folder, $"{page.Name.Replace('/', '-').Replace(' ', '-')}.png");
            Display.Capture(file, size.Width, size.Height);
            files.Add(file);
            Console.WriteLine(file);
        }
        if (files.Count > 1)
            foreach (var (number, sheet) in files.Chunk(ContactSheet.Capacity).Index())
                Console.WriteLine(ContactSheet.Write(Path.Combine(folder, $"contact-{number + 1:00}.png"), sheet));
        return failed ? 1 : 0;
    }

    /// <summary>Every screen and scene as it is laid out, before the game fills it.</summary>
    [GalleryPages]
    static IEnumerable<GalleryPage> Layouts() =>
        from layout in Studio.Layouts
        where layout.Name.StartsWith("scene ") || Workshop.Build(layout.Build)[0].Get<ActiveScreen>() is not null
        select new GalleryPage(layout.Name, () => Studio.Exhibit(Workshop.Build(layout.Build)));
}
