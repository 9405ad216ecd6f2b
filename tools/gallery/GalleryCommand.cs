/*
 * Finds the ITour classes by reflection, pairs each chosen one with both languages, and plays the
 * pairs at most four at a time. Every pair has its own tour and its own Photographer, so parallel
 * walks share no list of faults and no counter. Once all walks are over, Run adds up what the
 * photographers hold, prints it, and turns it into the exit code.
 */
using System.CommandLine;

namespace Ondrel.Tools.Gallery;

/// <summary>Plays into every screen of the game, checks its layout at three shapes of window, and saves its picture.</summary>
internal static class GalleryCommand
{
    private const int ToursAtOnce = 4;

    private static readonly string[] Languages = ["en", "ru"];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Take only the tours whose name holds this text." };
        var everyShape = new Option<bool>("--every-shape") { Description = "Also save the pictures at 4:3 and 21:9." };
        var command = new Command("gallery", "Picture every screen in English and Russian; fail on a raw key or a broken layout.")
        {
            folder, only, everyShape,
        };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(only) ?? "", given.GetValue(everyShape)));
        return command;
    }

    private static int Run(DirectoryInfo folder, string only, bool everyShape)
    {
        // An empty filter is contained in every name, so leaving out --only takes every tour.
        var tours = typeof(ITour).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITour)))
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        // ToList runs the query once. Left lazy, it would build new photographers at each reading,
        // and the totals below would come from ones that never took a tour.
        var walks = (from tour in tours
                     from language in Languages
                     let photographer = new Photographer(folder.FullName, language, everyShape)
                     select (Tour: (ITour)Activator.CreateInstance(tour)!, By: photographer)).ToList();
        if (walks.Count == 0)
        {
            Console.Error.WriteLine($"No tour is named like \"{only}\".");
            return 1;
        }

        folder.Create();
        Parallel.ForEach(walks, new ParallelOptions { MaxDegreeOfParallelism = ToursAtOnce }, walk => walk.By.Take(walk.Tour));

        var faults = walks.SelectMany(walk => walk.By.Faults).ToList();
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{walks.Sum(walk => walk.By.Screens)} screens pictured in {folder.FullName}, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }
}
