namespace Korvo.Engine;

/// <summary>A machine whose states are clips. It starts in the first of each layer, and freezes while disabled.</summary>
public sealed class Animator : Component
{
    public const string BaseLayer = "Base Layer";

    readonly List<AnimatorLayer> layers = [];
    readonly List<Clip> clips = [];

    public Animator(params ReadOnlySpan<Clip> states) => AddLayer(BaseLayer, states);

    public float Speed { get; set; } = 1;

    /// <summary>The clips of all layers.</summary>
    public IReadOnlyList<Clip> Clips => clips;

    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>The parameters that transitions wait for, by name.</summary>
    public Dictionary<string, bool> Flags { get; } = [];

    /// <summary>A number for a state's full path that is the same in every process.</summary>
    public static int Hash(string fullPath)
    {
        var hash = 17;
        foreach (var letter in fullPath)
            hash = unchecked(hash * 31 + letter);
        return hash;
    }

    /// <summary>Adds states that play alongside those of the earlier layers, and win where both move the same thing.</summary>
    public Animator AddLayer(string name, params ReadOnlySpan<Clip> states)
    {
        layers.Add(new AnimatorLayer(this, name, states));
        clips.AddRange(states);
        return this;
    }

    public string LayerName(int layer) => layers[layer].Name;

    public bool IsInTransition(int layer = 0) => layers[layer].Leaving is not null;

    /// <summary>The state that the layer is in or, during a transition, is leaving.</summary>
    public AnimatorState CurrentState(int layer = 0) => layers[layer].Describe(layers[layer].Leaving ?? layers[layer].Playing);

    /// <summary>The state that a transition leads to; none outside a transition.</summary>
    public AnimatorState NextState(int layer = 0) =>
        IsInTransition(layer) ? layers[layer].Describe(layers[layer].Playing) : default;

    /// <summary>Enters a state, by default on the first layer that has it. A state that is already running runs on.</summary>
    public void Play(string state, int? layer = null, float? normalizedTime = null, float fadeSeconds = 0)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if ((layer ?? i) == i && layers[i].Has(state))
            {
                layers[i].Enter(state, normalizedTime, fadeSeconds);
                return;
            }
        }

        throw new KeyNotFoundException($"{this} has no state \"{state}\".");
    }

    // Every layer must see the built pose before any of them moves it.
    protected override void OnWake() => layers.ForEach(layer => layer.Bind());

    protected override void OnAnimate()
    {
        foreach (var layer in layers)
        {
            layer.Advance(Time.Delta * Speed);
            if (Transitions.Count > 0)
                FollowTransitions(layer);
        }
    }

    void FollowTransitions(AnimatorLayer layer)
    {
        foreach (var (from, to, flag, seconds) in Transitions)
        {
            if (layer.Playing?.Name == from && (flag is null ? layer.Playing.NormalizedTime >= 1 : Flags.GetValueOrDefault(flag)))
            {
                layer.Enter(to, normalizedTime: null, seconds);
                return;
            }
        }
    }
}
