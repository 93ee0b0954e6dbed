/*
 * Checks who hears an event from the bus, in which order, and how long a subscription lasts. The
 * callbacks A to D and WithParam append to the shared text heard, so one string records both the
 * calls and their order. Subscriptions are made directly or bound to a scene object that ends
 * them, and Clear drops the bus between phases of a test.
 */
using static Korvo.GameEventType;

namespace Pebbo.Tests;

public sealed class EventBusTests : HostedTest
{
    string heard = "";

    [Fact]
    public void Plain_subscribers_hear_everything_first_and_the_others_only_parameters()
    {
        EventBus.Subscribe<GameEventType>(WithParam);
        EventBus.Subscribe<GameEventType>(A);
        EventBus.Subscribe<GameEventType>(A);
        EventBus.Subscribe<GameEventType>("other", B);
        EventBus.Subscribe<DayOfWeek>(_ => heard += "day");

        EventBus.Dispatch(OnDeath);
        EventBus.Dispatch(OnChangeCoin, 0);
        EventBus.Dispatch("other", OnDeath, 1);

        // OnDeath has no parameter and reaches A alone, once despite its double subscription. The
        // coin event calls A and then WithParam, though WithParam subscribed first. The tag
        // "other" reaches only B.
        Assert.Equal("AA(0)B", heard);
    }

    [Fact]
    public void A_newcomer_takes_the_place_last_vacated()
    {
        Subscribe(A, B, C);
        EventBus.Unsubscribe<GameEventType>(A);
        EventBus.Unsubscribe<GameEventType>(B);
        // A and B left places 0 and 1, in that order. D takes place 1, B takes place 0, and A goes
        // behind C, which gives BDCA.
        Subscribe(D, B, A);

        EventBus.Dispatch(OnDeath);

        Assert.Equal("BDCA", heard);
    }

    [Fact]
    public void Changes_during_a_dispatch_count_from_the_next_even_a_nested_one()
    {
        Subscribe(Meddle, A, B);

        EventBus.Dispatch(OnDeath);

        // The nested dispatch already sees C in place of B, while the outer one carries on with
        // the subscribers it began with and still calls B.
        Assert.Equal("[AC]AB", heard);

        void Meddle(GameEventType e)
        {
            if (e != OnDeath)
                return;

            EventBus.Unsubscribe<GameEventType>(B);
            Subscribe(C);
            heard += "[";
            EventBus.Dispatch(OnRevive);
            heard += "]";
        }
    }

    [Fact]
    public void Only_a_key_that_nobody_ever_took_warns()
    {
        EventBus.Clear();
        Assert.False(EventBusInternal.IsExistInstance());
        Subscribe(A);
        EventBus.Unsubscribe<GameEventType>(A);
        EventBus.Dispatch(OnDeath);
        // A did subscribe once, so a dispatch that finds nobody left is not worth a warning.
        Assert.Empty(Warnings);

        EventBus.Clear();
        // A subscriber that wants a parameter does not count for a dispatch without one, and Clear
        // has forgotten that A was ever there.
        EventBus.Subscribe<GameEventType>(WithParam);
        EventBus.Dispatch(OnDeath);
        Assert.Equal(
            "[KORVO::EventBusInternal] OnValueChanged:: EventBus.Dispatch failed to send: (tag:default, action:OnDeath, param:)",
            Assert.Single(Warnings));
    }

    [Fact]
    public void An_exception_ends_the_dispatch()
    {
        Subscribe(A, _ => throw new TimeoutException(), B);

        Assert.Throws<TimeoutException>(() => EventBus.Dispatch(OnDeath));
        Assert.Equal("A", heard);
    }

    [Fact]
    public void Dispatching_allocates_nothing_even_while_subscribers_come_and_go()
    {
        var calls = 0;
        Action<GameEventType> count = _ => calls++;
        EventBus.Subscribe<GameEventType>((_, _) => calls++);
        // The first round lets the bus create its storage, so that the measured round sees only
        // the steady state. Both rounds together make 2 × 100 × 2 = 400 calls.
        Churn();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn();

        Assert.Equal((0, 400), (GC.GetAllocatedBytesForCurrentThread() - before, calls));

        void Churn()
        {
            for (var i = 0; i < 100; i++)
            {
                EventBus.Subscribe(count);
                // Passes an existing object, since a number would be boxed and counted as an
                // allocation.
                EventBus.Dispatch(OnHitCoin, this);
                EventBus.Unsubscribe(count);
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_binding_ends_with_its_object_whether_that_ever_woke_or_not(bool active)
    {
        var owner = new SceneObject("Owner") { Active = active }.EnterScene();
        owner.BindUntilDestroy<GameEventType>(A);
        EventBus.Clear();
        // Clear has dropped the first binding of A, so binding it again must work, yet A may be
        // heard only once.
        owner.BindUntilDestroy<GameEventType>(A);
        owner.BindUntilDestroy<GameEventType>(B);
        owner.BindUntilDestroy<GameEventType>(WithParam);

        EventBus.Dispatch(OnChangeCoin, 1);
        owner.DestroyNow();
        EventBus.Dispatch(OnChangeCoin, 2);

        Assert.Equal("AB(1)", heard);
    }

    [Fact]
    public void A_binding_can_sleep_with_its_object_and_never_revives_the_bus()
    {
        var owner = SceneObject.Create("Owner");
        owner.BindUntilDisable<GameEventType>(A);
        owner.Active = false;
        EventBus.Dispatch(OnDeath);
        owner.Active = true;
        EventBus.Dispatch(OnDeath);
        Assert.Equal("A", heard);

        // With the bus gone first, ending the owner's binding must not create a new bus just to
        // unsubscribe from it.
        EventBusInternal.instance.SceneObject.DestroyNow();
        owner.DestroyNow();
        Assert.False(EventBusInternal.IsExistInstance());
    }

    [Fact]
    public void A_callback_bound_anew_belongs_to_its_new_object()
    {
        var neverWoke = new SceneObject("Former").Inactive().EnterScene();
        neverWoke.BindUntilDestroy<GameEventType>(A);
        neverWoke.DestroyNow();

        // The ended binding to the former object must neither block this one nor take it down.
        SceneObject.Create("Heir").BindUntilDestroy<GameEventType>(A);
        EventBus.Dispatch(OnDeath);

        Assert.Equal("A", heard);
    }

    static void Subscribe(params Action<GameEventType>[] callbacks) => callbacks.ForEach(EventBus.Subscribe);

    void A(GameEventType e) => heard += "A";

    void B(GameEventType e) => heard += "B";

    void C(GameEventType e) => heard += "C";

    void D(GameEventType e) => heard += "D";

    void WithParam(GameEventType e, object param) => heard += $"({param})";
}
