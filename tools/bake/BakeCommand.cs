/*
 * Defines the "bake" command, which checks its source folder, runs Bakery and turns the outcome
 * into an exit code: 0 when done, 1 on failure.
 */
using System.CommandLine;

namespace Ondrel.Tools.Bake;

public static class BakeCommand
{
    public static Command Create()
    {
        var sources = new Option<string>("--sources") { Description = "See tools/bake/README.md.", DefaultValueFactory = _ => "geography" };
        var tables = new Option<string>("--tables") { Description = "The tables.", DefaultValueFactory = _ => "tools/bake/tables" };
        var assets = new Option<string>("--assets") { Description = "The folder to bake into.", DefaultValueFactory = _ => "assets" };
        var command = new Command("bake", "Rebuilds the map from its tables and public geographic data.") { sources, tables, assets };
        command.SetAction(line =>
        {
            // The sources are checked first because they must be gathered by hand, and the message
            // can say where to read how. The default folders are relative to the current
            // directory.
            if (!Directory.Exists(line.GetValue(sources)))
            {
                Console.Error.WriteLine($"There is no folder \"{line.GetValue(sources)}\": tools/bake/README.md tells how to gather it.");
                return 1;
            }

            try
            {
                // Missing or malformed input surfaces here as an exception, which becomes a single
                // line on the error stream.
                Bakery.Bake(line.GetRequiredValue(tables), line.GetRequiredValue(sources), line.GetRequiredValue(assets), Console.Out);
                return 0;
            }
            catch (Exception error) when (error is IOException or InvalidDataException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }
}
