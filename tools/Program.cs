using System.CommandLine;

var root = new RootCommand("Ondrel's workshop: the tools that build, play and measure the game.");
return root.Parse(args).Invoke();
