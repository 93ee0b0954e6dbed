/*
 * Checks the order in which a state machine enters, leaves, informs and updates its states. The
 * machine's owner is a plain list, and both states are Recorders that write each call into it, so
 * a test compares one list of lines. A parameterless event makes a Recorder switch to "dead".
 */
namespace Pebbo.Tests;

public sealed class StateMachineTests
{
    readonly FSM<List<string>> machine = new([]);

    public StateMachineTests()
    {
        machine.AddState("run", new Recorder());
        machine.AddState("dead", new Recorder());
    }

    [Fact]
    public void Each_event_goes_to_the_state_that_is_current_when_its_turn_comes()
    {
        machine.ChangeState("run");
        machine.OnGameEvent_NoParam(GameEventType.OnFall);
        machine.OnGameEvent(GameEventType.ChangeDistance, 0);

        machine.Update();

        // The fall has already changed the state when the distance event is delivered, so "dead"
        // hears it. The step follows the events.
        Assert.Equal(["run enters", "run exits", "dead enters by falling", "dead hears 0", "dead steps"], machine.Owner);
    }

    [Fact]
    public void Events_before_the_first_state_are_dropped_and_a_state_can_be_entered_again()
    {
        // Had this event been kept, "run" would later answer it by switching to "dead".
        machine.OnGameEvent_NoParam(GameEventType.OnFall);
        machine.Update();
        machine.ChangeState("run");
        machine.ChangeState("run");
        machine.Update();

        Assert.Equal(["run enters", "run exits", "run enters", "run steps"], machine.Owner);
    }

    [Fact]
    public void A_wrong_name_is_an_error_and_replaces_nothing()
    {
        machine.ChangeState("run");
        var running = machine.curState;

        Assert.Throws<ArgumentException>(() => machine.AddState("run", new Recorder()));
        Assert.Throws<KeyNotFoundException>(() => machine.ChangeState("Dead"));

        Assert.Same(running, machine.curState);
        // The old state is left before the new name is looked up, so "run" has exited although it
        // is still the current state. Names are case-sensitive.
        Assert.Equal(["run enters", "run exits"], machine.Owner);
    }

    sealed class Recorder : FSMStateBase<List<string>>
    {
        /// <summary>
        /// Data is null on a plain change and adds nothing to the line.
        /// </summary>
        public override void Enter(object? data) => Owner.Add($"{StateName} enters{data}");

        public override void Exit() => Owner.Add($"{StateName} exits");

        public override void Update() => Owner.Add($"{StateName} steps");

        public override void OnGameEvent(GameEventType e, object param) => Owner.Add($"{StateName} hears {param}");

        public override void OnGameEvent_NoParam(GameEventType e) => ChangeState("dead", " by falling");
    }
}
