/*
 * Pins down the order and the reach of callbacks in MsgSystem, EventDispatcher and the ResManager
 * loader. MsgSystem is class-wide and goes by key and delegate shape, while a dispatcher is made
 * for the test that uses it. In their tests the callbacks append to heard, so one string shows who
 * ran and in what order; the loader's events are collected in a list instead.
 */
using Brisvane.Game.Framework.Events;

namespace Brisvane.Game.Tests.Framework;

public class EventTests : FrameworkTest
{
    string heard = "";

    [Fact]
    public void A_message_reaches_each_callback_of_exactly_its_shape()
    {
        // Kept in a variable so that the same delegate can be added twice and removed once. One
        // registration is left, hence a single b2; with "wider" and "bare" it makes the 3 events
        // in the log.
        Action<string, int> twice = (text, number) => heard += text + number;
        MsgSystem.AddListener("k", twice);
        MsgSystem.AddListener("k", twice);
        MsgSystem.AddListener<object, int>("k", (_, _) => heard += "wider");
        MsgSystem.AddListener("k", () => heard += "bare");
        MsgSystem.Dispatch("k", "a", 1);
        MsgSystem.RemoveListener("k", twice);
        MsgSystem.Dispatch("k", "b", 2);
        MsgSystem.Log();

        Assert.Equal("a1a1b2", heard);
        Assert.StartsWith("----------输出所有注册事件------------\nkey = k\nevent = 3\ncs : ", game.Host.Lines[^1]);
    }

    [Fact]
    public void Callbacks_may_come_and_go_during_a_message()
    {
        Action b = () => heard += "b",
            c = () => heard += "c",
            d = () => heard += "d";
        foreach (var callback in (Action[])[A, b, c])
            MsgSystem.AddListener("k", callback);
        MsgSystem.Dispatch("k");
        Assert.Equal("abd", heard);

        // A delegate made from A here equals the one registered, so A can take itself off. Put
        // back during the message, it does not run again, but the newly added d does.
        void A()
        {
            heard += "a";
            MsgSystem.RemoveListener("k", A);
            MsgSystem.RemoveListener("k", c);
            MsgSystem.AddListener("k", A);
            MsgSystem.AddListener("k", d);
        }
    }

    /// <summary>
    /// With -1 and 0 the second listener has the higher priority, yet registration order stays
    /// because neither is above zero. 0 and 5 change it; a tie does not.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "ba")]
    [InlineData(0, 0, "ab")]
    [InlineData(-1, 0, "ab")]
    [InlineData(2, 2, "ab")]
    public void Priorities_count_only_once_one_is_positive(int first, int second, string order)
    {
        var dispatcher = new EventDispatcher();
        dispatcher.AddEventListener("t", _ => heard += "a", first);
        dispatcher.AddEventListener("t", _ => heard += "b", second);
        Assert.True(dispatcher.DispatchEvent(new Event("t")));
        Assert.Equal(order, heard);
    }

    [Fact]
    public void An_event_goes_to_those_who_were_there_at_its_start_and_still_are()
    {
        var dispatcher = new EventDispatcher();
        EventDelegate b = _ => heard += "b",
            c = _ => heard += "c",
            d = _ => heard += "d";
        foreach (var listener in (EventDelegate[])[A, b, c, c])
            dispatcher.AddEventListener("t", listener);
        dispatcher.DispatchEvent(new Event("t"));
        // c was added twice but is heard once, b is removed before its turn, and d, added on the
        // way, has to wait for a later event, unlike in MsgSystem.
        Assert.Equal("ac", heard);

        dispatcher.RemoveEventListener("t", c);
        dispatcher.RemoveEventListener("t", d);
        Assert.False(dispatcher.HasEventListener("t") || dispatcher.DispatchEvent(new Event("t")));

        void A(Event e)
        {
            heard += "a";
            dispatcher.RemoveEventListener("t", A);
            dispatcher.RemoveEventListener("t", b);
            dispatcher.AddEventListener("t", d);
        }
    }

    /// <summary>
    /// A rate is the finished items plus the share of the current one, over the total: in "+-++"
    /// the failing second item gives (1 + 0.5) / 4 = 0.375, and the last two are not started.
    /// </summary>
    [Theory]
    [InlineData("", "complete -1/-1 0")]
    [InlineData(
        "++",
        "resourceProgress 0/2 0,resourceProgress 0/2 0.5,singleComplete 1/2 0,resourceProgress 1/2 1,singleComplete 2/2 0,complete -1/-1 0"
    )]
    [InlineData(
        "+-++",
        "resourceProgress 0/4 0,resourceProgress 0/4 0.25,singleComplete 1/4 0,resourceProgress 1/4 0.375,ioError -1/-1 0"
    )]
    // The item's share is added to the share of the items before it, as in the loader's rule: 0.3, not 0.29999998.
    [InlineData("9++", "resourceProgress 0/3 0,resourceProgress 0/3 0.3,ioError -1/-1 0")]
    public void The_loader_reports_each_item_and_stops_at_an_error(string outcomes, string expected)
    {
        var loader = new ResManager { resources = [.. outcomes.Select(outcome => new Item(outcome))] };
        List<ResourceEvent> events = [];
        foreach (string type in (string[])["resourceProgress", "singleComplete", "complete", "ioError"])
            loader.AddEventListener(type, e => events.Add((ResourceEvent)e));
        // Items finish inside their own Initialize, so the whole run is over when this call
        // returns and the listeners must be in place before it.
        loader.Initialize();

        Assert.Equal(
            expected,
            string.Join(',', events.Select(e => $"{e.Type} {e.loadIndex}/{e.totalNumber} {e.rate}"))
        );
        Assert.All(loader.resources, item => Assert.Null(item.Manager));
    }

    /// <param name="outcome">"+" completes; "-", or a digit of tenths, reports that progress and fails.</param>
    sealed class Item(char outcome) : ResourceBase
    {
        public override void Initialize()
        {
            if (outcome == '+')
                CompleteThisResource();
            else
            {
                Progress(char.IsDigit(outcome) ? (outcome - '0') / 10f : 0.5f);
                IOError();
            }
        }
    }
}
