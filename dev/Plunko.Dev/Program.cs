using System.CommandLine;
using Plunko.Dev.Content;
using Plunko.Dev.Gallery;
using Plunko.Dev.Peers;
using Plunko.Dev.Soak;

var root = new RootCommand("Plunko's development commands")
{
    AssetCasesCommand.Create(),
    ContentCommand.Create(),
    GalleryCommand.Create(),
    RelayCommand.Create(),
    SceneCommand.Create(),
    SoakCommand.Create(),
    TapCardCommand.Create(),
    VictimCommand.Create(),
};
return await root.Parse(args).InvokeAsync();
