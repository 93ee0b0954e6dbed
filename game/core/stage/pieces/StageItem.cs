/// <summary>Something the hero collects. It only announces the touch; the score, the core and the screens do the rest.</summary>
public abstract class StageItem : StageObject
{
    Transform body = null!;
    Vector3 originBodyLocalPos, originPosBodyForAct;
    Animator? anim;

    /// <summary>How many coins or crystals the item is worth.</summary>
    public int Count { get; init; } = 1;

    /// <summary>The drawn part, which flies away when the item is collected.</summary>
    public SceneObject bodyForAct { get; set; } = null!;

    public Vector3 OriginScaleBodyForAct { get; set; }

    public abstract GameEventType GetTriggerEvent();

    public void TurnOnAni() => anim?.Enabled = true;

    public void TurnOffAni() => anim?.Enabled = false;

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.Tag = GameTags.Item;
        body = RequiredCollider.Transform;
        originBodyLocalPos = body.LocalPosition;
        anim = FindBelow<Animator>();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Tag == GameTags.Item && child.FindBelow<Animator>(includeInactive: true) is { } animator)
                bodyForAct = animator.SceneObject;
        }

        originPosBodyForAct = bodyForAct.Transform.LocalPosition;
        OriginScaleBodyForAct = bodyForAct.Transform.LocalScale;
    }

    protected override void OnShow()
    {
        body.LocalPosition = originBodyLocalPos;
        body.LocalRotation = Quaternion.Identity;
        bodyForAct.Active = true;
        bodyForAct.Transform.LocalPosition = originPosBodyForAct;
        bodyForAct.Transform.LocalScale = OriginScaleBodyForAct;
        TurnOnCollider();
        TurnOnAni();
    }

    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        if (e == GameEventType.GamePause)
            TurnOffAni();
        else if (e == GameEventType.GamePauseRelease)
            TurnOnAni();
    }

    protected override void OnTriggerEntered(Collider other) => EventBus.Dispatch(GetTriggerEvent(), this);
}
