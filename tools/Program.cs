/*
 * Hands the command line to one of the workshop's subcommands and returns its exit code.
 */
using System.CommandLine;
using Ondrel.Data;
using Ondrel.Engine;
using Ondrel.Tools.Bake;
using Ondrel.Tools.Bench;
using Ondrel.Tools.Gallery;
using Ondrel.Tools.Monkey;
using Ondrel.Tools.Simulate;

var root = new RootCommand("Ondrel's workshop: the tools that build, play and measure the game.")
{
    BakeCommand.Create(),
    SimulateCommand.Create(),
    BenchCommand.Create(),
    GalleryCommand.Create(),
    MonkeyCommand.Create(),
};
try
{
    // The library's own handler is off, so that exceptions reach the catch below. Kinds not named
    // there still end the program with a stack trace.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception mistake) when (mistake is WorldException or AssetException)
{
    Console.Error.WriteLine(mistake.Message);
    return 1;
}
