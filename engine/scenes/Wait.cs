namespace Korvo.Engine;

/// <summary>What a routine yields to say when it wants to go on. One wait can serve any number of routines.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    public static Wait NextFrame { get; } = new Moment();

    /// <summary>After the frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Moment();

    /// <summary>A later frame, once this much game time has passed.</summary>
    public static Wait Seconds(float seconds) => new Span(seconds);

    public static Wait Until(Func<bool> done) => new Condition(done);

    internal sealed class Span(float seconds) : Wait
    {
        public Deadline FromNow() => new(seconds, realTime: false);
    }

    sealed class Moment : Wait;

    sealed class Condition(Func<bool> done) : CustomWait
    {
        public override bool KeepWaiting => !done();
    }
}

/// <summary>A wait with a test of its own, which the engine asks once a frame.</summary>
public abstract class CustomWait : Wait
{
    public abstract bool KeepWaiting { get; }
}
