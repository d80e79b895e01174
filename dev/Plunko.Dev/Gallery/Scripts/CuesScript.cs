/*
 * Photographs the cue collection in its various states and then the cue choice inside a level.
 * Stock runs before the collection opens, so that the view finds gold, cues and fragments in
 * place. The later pictures build on the earlier presses, such as the purchase and the change of
 * tab.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Gallery;

/// <summary>The cue collection with each of its panels, and the choice of a cue in a level.</summary>
public sealed class CuesScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        game.Do(() => Controller.UI.Close(ViewId.StartupView));
        Stock(game);
        game.Open<CueView>(ViewId.CueView, new CueVM());
        Shoot("CueView", "Cue_Midas");
        Shoot("CueView-special", "Cue_Sovereign");
        Shoot("CueView-bought", "Cue_PitLane", "Cue_Buy", "Cue_Use");
        game.Run(3);
        Shoot("CueView-top-level", "Cue_FragmentTab");
        Shoot("CueView-level-up", "Cue_Honeycomb");
        Shoot("CueView-obtainable", "Cue_CherryBlossom");
        // Scrolls with the pointer at half the screen's width before Cue_Dragonfire is pressed,
        // and gives the list a second to settle.
        game.TurnWheel(new Vector2(Screen.Width / 2, 200), notches: -20);
        game.Run(1);
        Shoot("CueView-missing", "Cue_Dragonfire");
        game.Press("back");

        game.EnterLevel(Config.Dungeons.All[0]);
        game.Run(3);
        Shoot("SelectCueView", "Cues");

        // Makes the presses in order and takes one picture a second after the last.
        // "CueView-bought" thus selects, buys and uses a cue before its single shot.
        void Shoot(string name, params string[] presses)
        {
            Array.ForEach(presses, press => game.Press(press));
            game.Run(1);
            studio.Shoot(name);
        }
    }

    private static void Stock(HeadlessPlunko game)
    {
        game.Do(() => DataBase.User.AddGold(8400));
        foreach (var (cueId, lv) in ((int, int)[])[(1001, 1), (1200, 5), (1201, 2), (1206, 1), (1218, 4)])
            game.GiveCue(cueId, lv);
        foreach (var (fragmentId, amount) in ((int, int)[])[(201, 11), (202, 7), (203, 2), (207, 16), (213, 9), (217, 14)])
            game.Do(() => DataBase.Bag.AddItem(fragmentId, amount));
    }
}
