using System.CommandLine;

var root = new RootCommand("Plunko's development commands");
return await root.Parse(args).InvokeAsync();
