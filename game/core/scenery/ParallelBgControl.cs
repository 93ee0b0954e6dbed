/// <summary>Slides the layers of a backdrop against the hero's motion, each at its own rate and without end.</summary>
public sealed class ParallelBgControl : Component
{
    /// <summary>World units a second, while there is no hero to follow.</summary>
    const float DriftSpeed = 0.5f;

    public ParallelProperty[] layers = [];

    Transform? target;
    float targetOldX;
    bool stop = true;

    public void SetTarget(Transform followed) => (target, targetOldX) = (followed, followed.Position.X);

    protected override void OnWake() => Array.ForEach(layers, layer => layer.Init());

    protected override void OnEnabled()
    {
        EventBus.Subscribe<GameEventType>(OnGameEvent);
        EventBus.Subscribe<GameEventType>(OnGameEvent_NoParam);
    }

    protected override void OnDisabled()
    {
        EventBus.Unsubscribe<GameEventType>(OnGameEvent);
        EventBus.Unsubscribe<GameEventType>(OnGameEvent_NoParam);
    }

    // Late, so that the layers answer this frame's step of the hero and not the last one.
    protected override void OnLateFrame()
    {
        if (stop)
            return;

        var x = target?.Position.X ?? 0;
        var moved = target is null ? -DriftSpeed * Time.SmoothDelta : targetOldX - x;
        targetOldX = x;
        foreach (var layer in layers)
            layer.Update(moved);
    }

    void OnGameEvent_NoParam(GameEventType e) => stop = e switch
    {
        GameEventType.GamePause or GameEventType.OnStageClear or GameEventType.OnClick_GameStart => true,
        GameEventType.OnDeath or GameEventType.OnDeathByObstacle => true,
        GameEventType.GamePauseRelease or GameEventType.OnSceneTitle or GameEventType.OnRevive => false,
        _ => stop,
    };

    void OnGameEvent(GameEventType e, object param)
    {
        if (e is not (GameEventType.OnGameStageOpeningStart or GameEventType.OnTutorialOpeningEnd))
            return;

        SetTarget(((Actor)param).Transform);
        stop = false;
    }

    /// <summary>One layer: a picture and its copy side by side, which leapfrog as they slide.</summary>
    public sealed class ParallelProperty
    {
        /// <summary>The local x that the right picture passes when the left one is out of view.</summary>
        const float WrapX = -0.5f;

        /// <summary>Whether the size is measured from the layer's sprite.</summary>
        public bool fit = true;

        public float width = 6;
        public float height = 6;

        /// <summary>The left picture.</summary>
        public Transform res = null!;

        /// <summary>The layer's share of the hero's speed; at 0 it stands still and needs no copy.</summary>
        public float speed;

        /// <summary>The right picture.</summary>
        public Transform? exp;

        public void Init()
        {
            if (speed <= 0)
                return;

            SetWidth();
            exp = res.SceneObject.Clone(res.Parent).Transform;
            exp.SetLocalPositionX(res.LocalPosition.X + width);
        }

        public void SetWidth()
        {
            if (fit && res.Find<SpriteRenderer>() is { LocalBounds: var size })
                (width, height) = (size.Width * res.LocalScale.X, size.Height * res.LocalScale.Y);
        }

        public void Update(float moved)
        {
            if (exp is null)
                return;

            res.AddLocalPositionX(speed * Time.Scale * moved);
            if (res.LocalPosition.X + width < WrapX)
            {
                exp.SetLocalPositionX(res.LocalPosition.X + width);
                (res, exp) = (exp, res);
            }

            exp.SetLocalPositionX(res.LocalPosition.X + width);
        }
    }
}
