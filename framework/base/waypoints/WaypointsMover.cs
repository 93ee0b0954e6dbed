namespace Korvo.Waypoints;

/// <summary>Moves its object along a <see cref="Path"/> at an even speed; with a path set, it starts when it wakes.</summary>
public class WaypointsMover : Component, IHasDebugDrawing
{
    public const float INITIAL_SPEED = 0.139139f;

    public Path? path;

    /// <summary>None, or one that is not on the path, means the first.</summary>
    public Transform? startWaypoint;

    public LoopType loopType = LoopType.Loop;
    public bool destroyWhenFinished;
    public bool alignToDirection;

    /// <summary>Degrees added to the facing angle.</summary>
    public float rotationOffset;

    public bool useFlipX;
    public bool useFlipY;

    /// <summary>Only for the debug drawing.</summary>
    public PathData? pathData;

    protected Vector3 direction;
    protected bool isRunning;

    Vector3 startScale;
    int targetIndex;
    int previousTargetIndex;
    int passedWaypointsCount;
    bool isForwardDirection;
    bool isPaused;
    Routine? waypointRoutine;
    float partLength;

    /// <summary>The way made on the current part; what is left over at its end counts for the next.</summary>
    float covered;

    int emptyPartsInARow;

    /// <summary>Raised when a <see cref="LoopType.Once"/> run ends.</summary>
    public event EventHandler? onFinished;

    /// <summary>In world units a second of game time; it may change at any moment.</summary>
    public float speed { get; set; } = INITIAL_SPEED;

    Path Route => path ?? throw new InvalidOperationException($"{this} has no path.");

    public void Go(Path route, int startWaypointIndex = 0) => Go(route, route.waypoints[startWaypointIndex]);

    public void Go(Path route, Transform? start)
    {
        (path, startWaypoint) = (route, start);
        Run();
    }

    public void Run()
    {
        waypointRoutine?.Stop();
        StartRunning();
        targetIndex = Route.GetIndex(startWaypoint);
        (isForwardDirection, passedWaypointsCount, covered) = (true, 0, 0);
        Transform.Position = Route.CapturePosition(this, targetIndex);
        Arrive();
    }

    public void Pause()
    {
        if (isPaused)
            return;

        isPaused = true;
        OnPause();
    }

    public void Resume()
    {
        if (!isPaused)
            return;

        isPaused = false;
        OnResume();
    }

    public bool IsPaused() => isPaused;

    public bool IsAtFirstWaypoint() => targetIndex == 0;

    public bool IsAtLastWaypoint() => !Route.isClosed && targetIndex == Route.waypointsCount - 1;

    public void DrawDebug(IDebugDrawing drawing)
    {
        var heading = direction * Camera.Main.OrthographicSize / 2;
        drawing.Polyline([Transform.Position, Transform.Position + heading], Color.Blue);
        if (pathData != null)
            drawing.Polyline(pathData.drawPoints, pathData.color);
    }

    protected override void OnWake()
    {
        (startScale, isRunning) = (Transform.LocalScale, false);
        if (path != null)
            Run();
    }

    protected override void OnFrame() => Advance(Time.Delta);

    protected virtual void StartRunning() => isRunning = true;

    protected virtual void StopRunning() => isRunning = false;

    protected virtual void OnPause() { }

    protected virtual void OnResume() { }

    protected virtual void SetRotationAngle(float angle) => Transform.Angles = new(0, 0, angle);

    protected virtual void UpdatePoint(Vector3 point) => Transform.Position = point;

    protected void Advance(float seconds)
    {
        if (!isRunning || isPaused)
            return;

        covered += speed * seconds;
        UpdateMovement();
        AlignToDirection();
        UpdateFlips();
    }

    void UpdateMovement()
    {
        var point = Route.GetPoint(this, covered < partLength ? covered / partLength : 1);
        direction = (point - Transform.Position).Direction();
        UpdatePoint(point);
        if (covered <= partLength || !isRunning)
            return;

        covered -= partLength;
        Arrive();
    }

    void Arrive()
    {
        // An arrival can lead straight to the next one, and only the last of them may be left waiting.
        var routine = StartRoutine(LeaveWaypoint());
        if (routine.IsRunning)
            waypointRoutine = routine;
    }

    IEnumerator<Wait> LeaveWaypoint()
    {
        if (Route.HasDelay(targetIndex))
        {
            StopRunning();
            yield return Wait.Seconds(Route.GetDelay(targetIndex));
            StartRunning();
        }

        if (loopType == LoopType.Loop && IsAtLastWaypoint() && !IsAtFirstWaypoint())
        {
            JumpToFirstWaypoint();
            yield break;
        }

        StartNextPart();
        if (passedWaypointsCount == 1 && alignToDirection)
        {
            direction = (Route.GetPoint(this, 0.01f) - Transform.Position).Direction();
            AlignToDirection();
        }
    }

    void JumpToFirstWaypoint()
    {
        targetIndex = 0;
        passedWaypointsCount++;
        Transform.Position = Route.CapturePosition(this, targetIndex);
        Arrive();
    }

    void StartNextPart()
    {
        var isFinished = TakeNextWaypoint();
        Route.StartNextPart(this, previousTargetIndex, targetIndex, isForwardDirection);
        partLength = Route.GetLength(this, previousTargetIndex, targetIndex, isForwardDirection);

        // A path without any length would never use up the way that is left over.
        emptyPartsInARow = partLength > 0 ? 0 : emptyPartsInARow + 1;
        if (emptyPartsInARow > Route.waypointsCount)
            covered = 0;

        UpdateMovement();
        if (isFinished)
            Finish();
    }

    /// <summary>Turns at the ends as the loop type says and heads for the next waypoint.</summary>
    /// <returns>Whether a <see cref="LoopType.Once"/> run has just come to its end.</returns>
    bool TakeNextWaypoint()
    {
        var hasComeRound = IsAtFirstWaypoint() && passedWaypointsCount > 0;
        var isFinished = loopType == LoopType.Once && (IsAtLastWaypoint() || (Route.isClosed && hasComeRound));
        if (isFinished)
            StopRunning();
        if (loopType == LoopType.PingPong && (hasComeRound || (IsAtLastWaypoint() && isForwardDirection)))
            isForwardDirection = !isForwardDirection;

        MoveTargetIndexToNext();
        return isFinished;
    }

    void MoveTargetIndexToNext()
    {
        previousTargetIndex = targetIndex;
        targetIndex = (targetIndex + Route.waypointsCount + (isForwardDirection ? 1 : -1)) % Route.waypointsCount;
        passedWaypointsCount++;
    }

    void Finish()
    {
        onFinished?.Invoke(this, EventArgs.Empty);
        if (destroyWhenFinished)
            SceneObject.Destroy();
    }

    void AlignToDirection()
    {
        if (!alignToDirection || direction == Vector3.Zero)
            return;

        var angle = float.RadiansToDegrees(MathF.Atan2(Math.Abs(direction.Y), direction.X));
        SetRotationAngle((direction.Y > 0 ? angle : -angle) + rotationOffset);
    }

    void UpdateFlips()
    {
        if (useFlipX && FacesAway(Transform.LocalScale.X, direction.X, startScale.X))
            Transform.LocalScale *= new Vector3(-1, 1, 0);
        if (useFlipY && FacesAway(Transform.LocalScale.Y, direction.Y, startScale.Y))
            Transform.LocalScale *= new Vector3(1, -1, 0);

        static bool FacesAway(float scale, float heading, float firstScale) => scale * heading * (firstScale < 0 ? -1 : 1) < 0;
    }
}
