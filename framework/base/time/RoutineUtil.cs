namespace Korvo;

/// <summary>Waits for routines to yield: shared ones, and kinds with a test of their own.</summary>
public static class RoutineUtil
{
    public static readonly Wait waitForEndOfFrame = Wait.EndOfFrame;
    public static readonly Wait waitForMilliseconds50 = Wait.Seconds(0.05f);
    public static readonly Wait waitForMilliseconds100 = Wait.Seconds(0.1f);
    public static readonly Wait waitForMilliseconds500 = Wait.Seconds(0.5f);

    /// <summary>Waits until the target has been destroyed.</summary>
    public sealed class WaitForNull(SceneElement? target) : CustomWait
    {
        public override bool KeepWaiting => target is { IsAlive: true };
    }

    /// <summary>Waits until it has been given a living target.</summary>
    public sealed class WaitForNotNull(SceneElement? target) : CustomWait
    {
        public SceneElement? target { get; set; } = target;

        public override bool KeepWaiting => target is not { IsAlive: true };
    }

    /// <summary>Waits until the state that a layer is in now has played through or has been left.</summary>
    public sealed class WaitForAnimator(Animator animator, int layerNo = 0) : CustomWait
    {
        readonly int lastStateHash = animator.CurrentState(layerNo).FullPathHash;

        public override bool KeepWaiting =>
            animator.CurrentState(layerNo) is { NormalizedTime: < 1 } state && state.FullPathHash == lastStateHash;
    }

    /// <summary>Waits while a test holds.</summary>
    public class WaitForFunc(Func<bool> keepWaitingFunc) : CustomWait
    {
        public override bool KeepWaiting => keepWaitingFunc();
    }

    /// <summary>Waits while a test holds for a value that is read anew each frame.</summary>
    public sealed class WaitForFunc<T>(Func<T, bool> keepWaitingFunc, Func<T> tFunc)
        : WaitForFunc(() => keepWaitingFunc(tFunc()));

    /// <summary>Waits while a test holds for two values that are read anew each frame.</summary>
    public sealed class WaitForFunc<T, U>(Func<T, U, bool> keepWaitingFunc, Func<T> tFunc, Func<U> uFunc)
        : WaitForFunc(() => keepWaitingFunc(tFunc(), uFunc()));

    /// <summary>Waits while a test holds for three values that are read anew each frame.</summary>
    public sealed class WaitForFunc<T, U, V>(Func<T, U, V, bool> keepWaitingFunc, Func<T> tFunc, Func<U> uFunc, Func<V> vFunc)
        : WaitForFunc(() => keepWaitingFunc(tFunc(), uFunc(), vFunc()));

    /// <summary>Waits for some game time and reports each frame how much of it has passed, from 0 to 1.</summary>
    public sealed class ExecuteForSeconds(float duration, Action<float> handle) : CustomWait
    {
        float elapsed;

        public override bool KeepWaiting
        {
            get
            {
                var isUnderWay = elapsed < duration;
                handle(isUnderWay ? elapsed / duration : 1);
                elapsed += Time.Delta;
                return isUnderWay;
            }
        }

        /// <summary>Readies the wait to be yielded again.</summary>
        public void Reset(float? newDuration = null, Action<float>? newHandle = null) =>
            (elapsed, duration, handle) = (0, newDuration ?? duration, newHandle ?? handle);
    }
}
