/*
 * Compares the one chosen trigger with four lifecycle callbacks, and the callback that matches
 * plays the inherited target; None matches no callback, which leaves only direct calls to Play.
 */
namespace Korvo;

/// <summary>Plays its sound at one moment of its object's life.</summary>
public sealed class AudioPlaySingle : AudioPlayBase
{
    public enum Trigger { None, OnAwake, OnStart, OnEnabled, OnDisabled }

    public Trigger trigger = Trigger.OnAwake;

    protected override void OnWake() => PlayIf(canPlay && trigger == Trigger.OnAwake);

    protected override void OnFirstFrame() => PlayIf(canPlay && trigger == Trigger.OnStart);

    /// <summary>
    /// canPlay is not asked here, so Enabled has no say.
    /// </summary>
    protected override void OnEnabled() => PlayIf(trigger == Trigger.OnEnabled);

    protected override void OnDisabled() => PlayIf(trigger == Trigger.OnDisabled);
}
