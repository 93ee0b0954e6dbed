/// <summary>One step of a <see cref="CommandMgr"/>, which reports its end by calling <see cref="CallEnd"/> once.</summary>
public abstract class CommandBase
{
    Action? onFinish;

    public virtual void Execute() { }

    public virtual void Execute(ParamBase param) { }

    public virtual void UnExecute(Action onEnd) { }

    public virtual void Skip() { }

    public void SetOnFinish(Action onFinish) => this.onFinish = onFinish;

    public void CallEnd() => onFinish?.Invoke();

    /// <summary>The base of a step's argument.</summary>
    public abstract class ParamBase;
}

/// <summary>A step that runs a function, and ends when the function calls back.</summary>
public sealed class CmdFunction(Action<Action> func) : CommandBase
{
    public override void Execute() => func(CallEnd);
}

/// <summary>The kind of step that stands for a tween; it does nothing of its own.</summary>
public sealed class CmdTweenPlay : CommandBase;
