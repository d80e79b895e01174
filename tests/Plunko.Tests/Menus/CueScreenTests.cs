/*
 * Plays through the cue screens: buying, assembling, levelling and equipping in the collection,
 * and choosing a cue during a level or match. Most results are read from the player's stored data
 * and the texts on screen. Whether a cue really takes effect is measured by FullShotSpeed, which
 * shoots in a fresh level and is compared with the same shot by the house cue. OpenCollection
 * leads back from there to the menu and into the collection.
 */
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

public class CueScreenTests
{
    private const int OakClub = 1001;
    private const int Midas = 1006;
    private const int Bamboo = 1200;
    private const int BambooFragment = 200;

    [GameFact]
    public void ACueIsBoughtOnceAndStrikesHarderOnceItIsEquipped()
    {
        using var game = TestGame.Blank();
        float withHouseCue = FullShotSpeed(game);
        // One gold short of the price of 45,000: the press leads to the gold offer and charges
        // nothing.
        OpenCollection(game, gold: 44_999);
        game.Press("Cue_Midas");
        game.Press("Cue_Buy");
        game.WaitFor<GetGoldView>();
        Assert.Equal((44_999, 0), (DataBase.User.Gold, DataBase.Bag.AmountOf(Midas)));
        game.Press("close");

        // Makes 90,100 gold, enough for two purchases, so only the rule against buying twice keeps
        // the second press from costing another 45,000.
        game.Do(() => DataBase.User.AddGold(45_101));
        game.Run(1);
        game.PressTwice("Cue_Buy");
        game.Run(1);

        // The second press fell on "Use".
        Assert.Equal((45_100, 1, Midas), (DataBase.User.Gold, DataBase.Bag.AmountOf(Midas), DataBase.User.UsingCueId));
        Assert.All(["45.1K", "Cue_Using", "Lv max"], text => Assert.True(game.Shows(text)));
        Assert.False(game.Shows("Lv 1")); // a gold cue's one level is its highest, bought or not
        game.Press("back");
        Assert.Equal(1.16f, FullShotSpeed(game) / withHouseCue, tolerance: 0.01f);
    }

    [GameFact]
    public void AFragmentCueIsAssembledAndLevelledToTheTop()
    {
        using var game = TestGame.Blank();
        float withHouseCue = FullShotSpeed(game);
        game.Do(() => DataBase.Bag.AddItem(BambooFragment, 9));
        OpenCollection(game, gold: 1500);
        game.Press("Cue_FragmentTab");
        // Assembling takes 10 fragments; with 9 there is neither a button to press nor a mark for
        // something new.
        Assert.Equal((true, false, false), (game.Shows("9/10"), game.CanPress("Cue_Obtain"), game.Shows("Cue_New")));

        // Reopened, it starts on the gold tab again.
        game.Press("back");
        // 9 + 41 = 50 fragments: 10 for assembling and 40 for the four steps from level 1 to 5.
        game.Do(() => DataBase.Bag.AddItem(BambooFragment, 41));
        game.Press("Main_Cues");
        Assert.True(game.CanPress("Cue_Buy"));
        game.Press("Cue_FragmentTab");
        Assert.True(game.Shows("Cue_New"));

        game.PressTwice("Cue_Obtain");
        Assert.Equal((1, 40, Bamboo), (DataBase.Bag.GetCueLv(Bamboo), Fragments(), DataBase.User.UsingCueId));
        // Level 1 shows 36 and a gain of 3 to 39. At level 5 the same value has grown to 36 + 4 *
        // 3 = 48.
        Assert.All(["40/4", "36", "+3", "39", "Effect at Lv 3"], text => Assert.Contains(text, game.TextsShown));

        game.Press("Cue_LevelUp");
        game.Press("Cue_LevelUp");
        game.Press("Cue_LevelUp");
        // One press more than there are levels; it must not lift the cue beyond 5.
        game.PressTwice("Cue_LevelUp");
        Assert.Equal((5, 0, 0), (DataBase.Bag.GetCueLv(Bamboo), Fragments(), DataBase.User.Gold));
        Assert.All(["Cue_MaxLevel", "48", "Cue_EffectsOn", "Lv 5"], text => Assert.True(game.Shows(text), text));
        game.Press("back");
        Assert.True(FullShotSpeed(game) > withHouseCue * 1.01f);

        static int Fragments() => DataBase.Bag.AmountOf(BambooFragment);
    }

    [GameFact]
    public void TheSpecialCueIsNotForSaleAndAnEmptyTabShowsNoDetail()
    {
        using var game = TestGame.Blank();
        OpenCollection(game, gold: 500_000);
        game.Press("Cue_Sovereign");
        // The gold would not be the obstacle here: neither buying nor using is offered for this
        // cue.
        Assert.Equal((false, false), (game.CanPress("Cue_Buy"), game.CanPress("Cue_Use")));

        // Empties the table while the view is open, so the tab switch has no cue to select. Going
        // back must still work afterwards.
        game.Do(() => Config.Cues.Fill("[]"));
        game.Press("Cue_FragmentTab");
        Assert.False(game.Shows("Cue_AimLine"));
        game.Press("back");
    }

    [GameFact]
    public void ACueChosenInALevelPlaysTheNextShot()
    {
        using var game = TestGame.Blank();
        game.GiveCue(Midas);
        float withHouseCue = FullShotSpeed(game);
        // The cue is owned but not equipped, so the first shot was the house cue's. This time it
        // is picked inside the level, before the shot.
        float withMidas = FullShotSpeed(game, "Cues", "Cue_House", "Cue_Midas", "SelectCue_Done");

        // The same factor as for a cue equipped in the collection.
        Assert.Equal(1.16f, withMidas / withHouseCue, tolerance: 0.01f);
        var reported = game.Device.Events.Where(sent => sent.Name == AnalyticsEvent.Vexil_UseCue);
        Assert.Equal(["1000", "1006"], reported.Select(sent => sent["CueId"].ToString()));
    }

    [GameFact]
    public void AMatchHearsOnlyOfTheLastChoiceAndOnlyWhenTheListCloses()
    {
        using var game = TestGame.Blank();
        game.GiveCue(OakClub);
        game.GiveCue(Midas);
        game.StartRobotMatch();
        // Taken as a baseline, because starting the match may already have sent such messages.
        int told = game.Messages.Count(MsgId.battle_setMaxVelocity);

        foreach (string press in (string[])["Cues", "Cue_OakClub", "Cue_Midas"])
            game.Press(press);
        Assert.Equal(told, game.Messages.Count(MsgId.battle_setMaxVelocity));

        // The first closing reports Midas. The second follows a choice of the cue already in play
        // and adds no message, so both together make one.
        foreach (string press in (string[])["close", "Cues", "Cue_Midas", "close"])
            game.Press(press);
        Assert.Equal(told + 1, game.Messages.Count(MsgId.battle_setMaxVelocity));
        Assert.Equal(CueUtils.GetCueMaxVelocity(Midas), game.Messages.Last(MsgId.battle_setMaxVelocity)[0]);
    }

    [GameTheory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("es")]
    public void EveryCueFitsTheCollectionOwnedOrNot(string language)
    {
        using var game = TestGame.Blank(new HeadlessOptions { SystemLanguage = language, FramesPerSecond = 10 });
        OpenCollection(game, gold: 0);
        // The fallback cue is left out of the walk.
        var cues = Config.Cues.All.Where(cue => cue.Id != Constants.FallbackCueId).ToList();
        VisitAll();
        // Cues with an even id get their top level and those with an odd id the one below, so both
        // the finished and the upgradable look are seen. An odd id with a single level stays at 1
        // instead of falling to 0.
        cues.ForEach(cue => game.GiveCue(cue.Id, lv: Math.Max(1, cue.MaxLevel - cue.Id % 2)));
        VisitAll();

        game.Open<SelectCueView>(ViewId.SelectCueView);
        cues.ForEach(Visit);

        void VisitAll()
        {
            foreach (var tab in cues.GroupBy(cue => cue.Price > 0 ? "Cue_GoldTab" : "Cue_FragmentTab"))
            {
                game.Press(tab.Key);
                tab.ToList().ForEach(Visit);
            }
        }

        // Scrolls until the cue can be pressed, at most five notches with half a second each for
        // the list to move. The wheel turns one way only, so a cue already scrolled past is not
        // found again.
        void Visit(CueModel cue)
        {
            string name = CollectionLook.NameOf(cue);
            for (int turns = 0; turns < 5 && !game.CanPress(name); turns++)
            {
                game.TurnWheel(new Vector2(Screen.Width / 2, 380), notches: -1);
                game.Run(0.5);
            }

            game.Press(name);
            Assert.Empty(game.TextFaults);
        }
    }

    /// <summary>
    /// The gold is added to what the player already holds. Returns only once the view is there, so
    /// callers can press its buttons at once.
    /// </summary>
    private static void OpenCollection(TestGame game, int gold)
    {
        game.Do(() => DataBase.User.AddGold(gold));
        game.SkipGifts();
        game.GoToMenu();
        game.Press("Main_Cues");
        game.WaitFor<CueView>();
    }

    /// <summary>Enters a level, presses these, and yields the speed at which the white ball leaves the cue.</summary>
    private static float FullShotSpeed(TestGame game, params string[] presses)
    {
        // The balls lie the same way in every call, which leaves the cue as the difference between
        // two speeds.
        Assert.True(game.EnterLevel(game.MakeLevel([White(0, -0.8f), Ball(1, 0, 0.8f)])));
        game.Run(1);
        Array.ForEach(presses, press => game.Press(press, patience: 3));
        game.PullPower(1);
        var white = game.Balls.getBallListener(0)!.ballBody;
        // Reads the speed as soon as the ball is seen moving; later it would have slowed down or
        // met the other ball.
        game.RunUntil(() => white.LinearVelocity != Vector2.Zero);
        return white.LinearVelocity.Length();
    }
}
