/*
 * Checks the two kinds of notifier: relays, which call their listeners newest first, and signals,
 * which a hub registers by type and which can also be reached by type name. The listeners append
 * their letter to heard. The local Dispatch clears that text, fires the relay and returns what was
 * heard.
 */
using Korvo.Relays;

namespace Pebbo.Tests;

public sealed class NotificationTests : HostedTest
{
    readonly Relay relay = new();
    string heard = "";

    [Fact]
    public void A_relay_calls_the_newest_first_and_one_time_listeners_last()
    {
        relay.link.AddOnce(A);
        relay.link.AddOnce(C);
        relay.link.AddListener(A);
        var binding = relay.link.BindListener(B)!;
        Assert.Null(relay.BindListener(B));
        relay.AddListener(C);
        // Lasting listeners C, B, A come first, then the one-time C and A, also newest first. The
        // second bind of B returned null and added nothing.
        Assert.Equal("CBACA", Dispatch());

        Assert.Equal((true, false), (binding.Enable(false), binding.Enable(false)));
        Assert.Equal("CA", Dispatch());
        // Enabling adds B anew as the newest listener, so it now precedes C.
        binding.Enable(true);
        Assert.Equal("BCA", Dispatch());
    }

    [Fact]
    public void A_listener_may_leave_or_add_another_but_not_empty_the_relay()
    {
        relay.AddListener(A);
        relay.AddListener(HandOver);
        // HandOver runs first and swaps itself for B, but B has to wait for the next dispatch.
        Assert.Equal("A", Dispatch());
        Assert.Equal("BA", Dispatch());

        // Being the newest, this one empties the list while B and A are still to be called, and
        // the dispatch throws.
        relay.AddListener(() => relay.RemoveAll());
        Assert.Throws<IndexOutOfRangeException>(relay.Dispatch);

        void HandOver()
        {
            relay.RemoveListener(HandOver);
            relay.AddListener(B);
        }
    }

    [Fact]
    public void A_relay_passes_its_arguments_in_order()
    {
        var wide = new Relay<int, int, int, int>();
        wide.link.AddListener((a, b, c, d) => heard = $"{a}{b}{c}{d}");

        wide.Dispatch(1, 2, 3, 4);

        Assert.Equal("1234", heard);
    }

    [Fact]
    public void A_signal_can_be_reached_by_name_once_it_is_registered()
    {
        var name = typeof(Ping).FullName!;
        // Nothing is registered under the name yet, so A is lost. Get registers the signal.
        Signal.AddListenerToHash(name, A);
        Signal.Get<Ping>().AddListener(B);
        Signal.AddListenerToHash(name, C);
        Signal.AddListenerToHash(name, B);
        Signal.RemoveListenerFromHash(name, B);

        Signal.Get<Ping>().Dispatch();

        // Signals call in order of subscription. Removing both copies of B would leave C, and
        // removing the first would give CB.
        Assert.Equal("BC", heard);
    }

    [Fact]
    public void A_signal_registered_twice_stays_the_first()
    {
        Host.ExpectErrors();
        var hub = new SignalHub();

        Assert.Same(hub.Get<Ping>(), hub.Bind<Ping>());
        Assert.Equal([$"Signal already registered for type {typeof(Ping).FullName}"], Host.Errors);
    }

    string Dispatch()
    {
        heard = "";
        relay.Dispatch();
        return heard;
    }

    void A() => heard += "A";

    void B() => heard += "B";

    void C() => heard += "C";

    sealed class Ping : ASignal;
}
