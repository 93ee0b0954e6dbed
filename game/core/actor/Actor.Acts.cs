public sealed partial class Actor
{
    const float SlowMotionScale = 0.1f;

    // In game time from the crash, so the slow motion lasts half a second of real time.
    const float SlowMotionStart = 0.05f;
    const float SlowMotionEnd = 0.1f;

    /// <summary>Seconds on the ground after which the tumble is over.</summary>
    const float TumbleRest = 0.5f;

    const float LongestTumble = 2.5f;
    const float ExitSpeed = 2;

    /// <summary>The push up and forward that a crash gives the hero.</summary>
    public float deathForce = 100;

    Action? onEndRiseToFloor, onEndMoveByTween;

    /// <summary>The x at which the hero has left the view on the right.</summary>
    public float ExitX => cam.GetOrthographicBoundsRightX() + 0.5f;

    /// <summary>Where a hero that was lost behind the view comes back into it.</summary>
    public float ReentryX => cam.Transform.Position.X - cam.GetOrthographicWidth() * 0.25f;

    /// <summary>Throws the hero through the air, with a moment of slow motion, and reports when it has come to rest.</summary>
    public void ActDeath(Action onEnd)
    {
        (cc.Enabled, collForDeathAct.Enabled) = (false, true);
        var body = SceneObject.Add<RigidBody>();
        body.Constraints = BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotation;
        var push = Vector3.Normalize(new Vector3(1, 1, 0)) * deathForce;
        var physicsStep = Time.PhysicsStep;
        body.AddForce(push);
        CallAfter(SlowMotionStart, () =>
        {
            body.AddForce(push * 0.33f / SlowMotionScale);
            (Time.Scale, Time.PhysicsStep) = (SlowMotionScale, physicsStep * SlowMotionScale);
        });
        CallAfter(SlowMotionEnd, () => (Time.Scale, Time.PhysicsStep) = (1, physicsStep));
        StartRoutine(CheckFinishingDeathAct(onEnd));
    }

    public void ClearDeathSetting()
    {
        Transform.Rotation = Quaternion.Identity;
        (cc.Enabled, collForDeathAct.Enabled) = (true, false);
        Find<RigidBody>()?.DestroyNow();
    }

    public void OnRevive() => ClearDeathSetting();

    /// <summary>Dashes out through the right edge of the view while the camera stands still.</summary>
    public void ActExit(Action onEnd)
    {
        PlayAni(HeroClips.Run);
        anim.SetAniSpeed(2);
        TweenUtil.MoveTo(SceneObject, Pos with { X = ExitX }, ExitSpeed, Ease.OutExpo, onEnd);
    }

    /// <summary>Lifts the hero a step ahead, to above the next floor.</summary>
    public void RiseToFloor(Action onEnd)
    {
        onEndRiseToFloor = onEnd;
        Tween.Move(Transform, Pos with { X = Pos.X + 1, Y = core.GetFloorTopY() + 0.5f }, 0.5f, Ease.OutQuad, OnEndRiseToFloor);
    }

    public void MoveByTween(float targetX, float speed, Ease easeType, Action onEnd)
    {
        onEndMoveByTween = onEnd;
        Tween.MoveAtSpeed(Transform, Pos with { X = targetX }, speed, easeType, OnCompleteMoveByTween);
    }

    public void SendDieMsgToCore() => core.SceneObject.Send("actorDie");

    void OnEndRiseToFloor() => onEndRiseToFloor?.Invoke();

    void OnCompleteMoveByTween() => onEndMoveByTween?.Invoke();

    IEnumerator<Wait> CheckFinishingDeathAct(Action onEnd)
    {
        for (float elapsed = 0, resting = 0; elapsed < LongestTumble && !IsFallFromGround(); elapsed += Time.Delta)
        {
            resting = IsOnFlatformOrFloor() ? resting + Time.Delta : 0;
            if (resting >= TumbleRest)
                break;
            yield return Wait.NextFrame;
        }

        onEnd();
    }
}
