using System.CommandLine;
using Plunko.Dev.Content;

var root = new RootCommand("Plunko's development commands")
{
    ContentCommand.Create(),
};
return await root.Parse(args).InvokeAsync();
