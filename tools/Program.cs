using System.CommandLine;
using Ondrel.Tools.Bake;

var root = new RootCommand("Ondrel's workshop: the tools that build, play and measure the game.")
{
    BakeCommand.Create(),
};
return root.Parse(args).Invoke();
