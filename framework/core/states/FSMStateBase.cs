namespace Korvo;

/// <summary>One state of an <see cref="FSM{T}"/>; it is reused, so entering must set up all that it needs.</summary>
public abstract class FSMStateBase<T>
{
    protected FSM<T> fsm = null!;

    public string StateName { get; private set; } = "";

    public T Owner => fsm.Owner;

    public void Init(string stateName, FSM<T> machine) => (StateName, fsm) = (stateName, machine);

    public void ChangeState(string stateName, object? data = null) => fsm.ChangeState(stateName, data);

    public virtual void Enter(object? data) { }

    public virtual void Exit() { }

    public virtual void Update() { }

    public virtual void OnGameEvent(GameEventType e, object param) { }

    public virtual void OnGameEvent_NoParam(GameEventType e) { }
}
