namespace Korvo;

/// <summary>A machine of named states that hands its queued game events to the current state before each frame step.</summary>
public sealed class FSM<T>(T owner)
{
    readonly Dictionary<string, FSMStateBase<T>> states = [];
    readonly Queue<EventInfo> eventQueue = new(32);

    public T Owner { get; set; } = owner;

    /// <summary>None until the first change of state.</summary>
    public FSMStateBase<T>? curState { get; private set; }

    public void AddState(string stateName, FSMStateBase<T> state)
    {
        state.Init(stateName, this);
        states.Add(stateName, state);
    }

    /// <summary>Acts at once, also from inside a state; the current state may be left and entered again.</summary>
    public void ChangeState(string stateName, object? data = null)
    {
        curState?.Exit();
        curState = states[stateName];
        curState.Enter(data);
    }

    public void OnGameEvent(GameEventType e, object? param) => EnqueueEvent(e, param);

    public void OnGameEvent_NoParam(GameEventType e) => EnqueueEvent(e, null);

    public void Update()
    {
        if (curState == null)
        {
            eventQueue.Clear();
            return;
        }

        while (eventQueue.TryDequeue(out var queued))
        {
            if (queued.param == null)
                curState.OnGameEvent_NoParam(queued.eventType);
            else
                curState.OnGameEvent(queued.eventType, queued.param);
        }
        curState.Update();
    }

    void EnqueueEvent(GameEventType e, object? param) => eventQueue.Enqueue(new(e, param));

    readonly record struct EventInfo(GameEventType eventType, object? param);
}
