using System.CommandLine;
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
return root.Parse(args).Invoke();
