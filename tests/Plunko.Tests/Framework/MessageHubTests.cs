/*
 * Checks the order and lifetime of message deliveries through LocalMsg. Listeners append their
 * mark to the shared string heard, and Notify clears it, sends one message and returns the marks,
 * so each expected string spells out the delivery order.
 */
using Plunko.Game.Framework;

namespace Plunko.Tests;

public sealed class MessageHubTests
{
    private const MsgId Id = MsgId.ui_roundEnd;
    private static string heard = "";

    [GameFact]
    public void PlainListenersHearNewestFirstAndComponentsAfterThem()
    {
        var component = new Node().Add<ListeningComponent>();
        component.RegisterMsg(Id);
        // Listen has already registered A, so this repeats it; the single A in "BA*" shows a
        // duplicate adds no second delivery.
        Listen("A").RegisterMsg(Id);
        Listen("B");
        Assert.Equal("BA*", Notify());

        component.Node.Destroy();
        Assert.Equal("BA", Notify());
    }

    [GameFact]
    public void ListenersMayComeAndGoDuringADelivery()
    {
        Listen("A");
        var b = Listen("B");
        // C, being newest, runs first: it removes itself and B before B's turn, giving "CA". D
        // joins mid-delivery, so it is heard only from the next one, "DA".
        Listen("C", self =>
        {
            self.ClearAllMsgs();
            b.ClearAllMsgs();
            Listen("D");
        });

        Assert.Equal(["CA", "DA"], [Notify(), Notify()]);
    }

    [GameFact]
    public void OnlyTheFirstSceneLoadDropsRegistrations()
    {
        var listener = Listen("A");
        new Listener("K", null, isLasting: true).RegisterMsg(Id);
        EventBus.Send(BusEventName.LoadSceneStart);
        Assert.Equal("K", Notify());

        // Registered again after the first load dropped it, A survives the second and, now newer
        // than K, is heard first.
        listener.RegisterMsg(Id);
        EventBus.Send(BusEventName.LoadSceneStart);
        Assert.Equal("AK", Notify());
    }

    private static string Notify()
    {
        heard = "";
        LocalMsg.Instance.notify(Id);
        return heard;
    }

    private static Listener Listen(string name, Action<Listener>? react = null)
    {
        var listener = new Listener(name, react, isLasting: false);
        listener.RegisterMsg(Id);
        return listener;
    }

    private sealed class Listener : MsgBase
    {
        private readonly string name;
        private readonly Action<Listener>? react;

        public Listener(string name, Action<Listener>? react, bool isLasting) =>
            (this.name, this.react, m_isClearByChangeScene) = (name, react, !isLasting);

        public override void RecieveMsg(MsgId msgId, object[] objs)
        {
            heard += name;
            react?.Invoke(this);
        }
    }

    private sealed class ListeningComponent : MsgBaseMono
    {
        public override void RecieveMsg(MsgId msgId, object[] objs) => heard += "*";
    }
}
