using System.Globalization;
using Plunko.Game.Framework;
using Plunko.Game.Hud;

namespace Plunko.Tests;

// What the campaign panel shows.
public sealed partial class TestGame
{
    public int HitPointsShown => int.Parse(PanelPart<HitPoints>().GetInChildren<Text>()!.Value, CultureInfo.InvariantCulture);

    /// <summary>Such as "1/3".</summary>
    public string BallCountShown => PanelPart<BallRack>().GetInChildren<Text>()!.Value;

    /// <summary>The analytics events of that name so far.</summary>
    public List<RecordedEvent> Reported(string eventName) => Device.Events.FindAll(sent => sent.Name == eventName);

    private static Node PanelPart<T>() where T : Component => Controller.UI.Find<BattlePanel>()!.Node.GetInChildren<T>()!.Node;
}
