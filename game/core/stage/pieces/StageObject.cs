/// <summary>Anything that a map places in a stage. It comes from a pool and hears the game's events while it is shown.</summary>
public abstract partial class StageObject : Component
{
    /// <summary>The collider's extent in the world when the object was placed.</summary>
    public float boundsLeft, boundsRight, boundsTop;

    protected List<SpriteRenderer> sprites = [];

    Data data = null!;

    public int ID => data.ID;
    public int ParentID => data.ParentID;
    public Vector3 OriginPos => data.Pos;
    public string TemplateName => data.TemplateName;
    public Bounds ColliderBounds => RequiredCollider.Bounds;

    protected Collider? coll { get; private set; }

    protected Collider RequiredCollider => coll ?? throw new InvalidOperationException($"{this} has no collider.");

    /// <summary>Puts the object where its record says and undoes what its last use left behind.</summary>
    public virtual void Init(Data record)
    {
        data = record;
        Transform.Position = record.Pos;
        Transform.LocalScale = record.Scale / (Transform.Parent?.Scale ?? Vector3.One);
        SetBounds();
        TurnOnCollider();
        SetFlipX(false);
    }

    /// <summary>The record that would put an object of this kind where this one stands.</summary>
    public virtual Data CreateObjectData(int id, int parentId, string type, string templateName, string path) =>
        new(id, parentId, type, templateName, path, Transform.Position, Transform.Scale);

    public Vector3 GetColliderCenterPos() => ColliderBounds.Center;

    public Vector3 GetColliderSize() => ColliderBounds.Size;

    public void SetBounds()
    {
        if (coll?.Bounds is { } bounds)
            (boundsLeft, boundsRight, boundsTop) = (bounds.Min.X, bounds.Max.X, bounds.Max.Y);
    }

    public bool IsInBounds(float posX) => boundsLeft <= posX && posX <= boundsRight;

    public void SetFlipX(bool on)
    {
        foreach (var sprite in sprites)
            sprite.FlipX = on;
    }

    public void TurnOnCollider() => SetColliderActive(true);

    public void TurnOffCollider() => SetColliderActive(false);

    public void SetColliderActive(bool enabled) => coll?.Enabled = enabled;

    public void TurnOnTrigger() => coll?.IsTrigger = true;

    public void TurnOffTrigger() => coll?.IsTrigger = false;

    protected virtual void OnAwake() => sprites = FindAllBelow<SpriteRenderer>(includeInactive: true);

    protected virtual void OnUpdate() { }

    /// <summary>On every spawn, before <see cref="Init"/>.</summary>
    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnGameEvent(GameEventType e, object param) { }

    protected virtual void OnGameEvent_NoParam(GameEventType e) { }

    protected sealed override void OnWake()
    {
        coll = FindBelow<Collider>();
        OnAwake();
    }

    protected sealed override void OnEnabled()
    {
        EventBus.Subscribe<GameEventType>(OnGameEvent);
        EventBus.Subscribe<GameEventType>(OnGameEvent_NoParam);
        OnShow();
    }

    protected sealed override void OnDisabled()
    {
        EventBus.Unsubscribe<GameEventType>(OnGameEvent);
        EventBus.Unsubscribe<GameEventType>(OnGameEvent_NoParam);
        OnHide();
    }

    protected sealed override void OnFrame() => OnUpdate();
}
