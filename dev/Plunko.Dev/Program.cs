using System.CommandLine;
using Plunko.Dev.Content;
using Plunko.Dev.Gallery;

var root = new RootCommand("Plunko's development commands")
{
    ContentCommand.Create(),
    GalleryCommand.Create(),
    TapCardCommand.Create(),
};
return await root.Parse(args).InvokeAsync();
