/// <summary>Steers its emitter's particles into a target with a wobble, and reports each arrival.</summary>
/// <remarks>A particle's z is how far it has still to go; it is not drawn.</remarks>
public sealed class VacuumParticles : Component
{
    /// <summary>Seconds that a particle outlives its flight, so that it is still there to be counted.</summary>
    const float SpareLifetime = 0.25f;

    public bool autoPlay = true;

    /// <summary>The speed along z.</summary>
    public float suctionVel = 5;

    /// <summary>The z at which particles are born.</summary>
    public float shapeZ = 10;

    /// <summary>How much further back the last particle of a burst starts, so that they arrive one by one.</summary>
    public float shapeDepth;

    public float shapeRad = 1;

    /// <summary>The exponent by which the wobble fades near the target.</summary>
    public float uDEccentricity = 2;

    /// <summary>In radians a second.</summary>
    public Vector2 sinFrequency = Vector2.One;

    public Vector2 sinMultiplier = Vector2.One;
    public Transform targetPos = null!;

    /// <summary>Where particles are born; without it, around the target.</summary>
    public Transform? sourcePos;

    ParticleEmitter ps = null!;
    Action<int>? onStep;
    Action<float>? onProgress;
    Action? onFinish;
    int totalParticles, finishedParticles;
    bool isInited, isSteering, isFinished;

    public bool isAutoPlay => autoPlay;

    public void Init()
    {
        if (isInited)
            return;

        (ps, isInited) = (Require<ParticleEmitter>(), true);
        ps.Space = ParticleSpace.Local;
        Transform.Position = targetPos.Position;
    }

    /// <summary>The number of arrivals after which the flight is over; with 0 it never is.</summary>
    public void SetBurstAmount(int amount) => totalParticles = amount;

    public void SetCallbacks(Action<int>? onStep, Action<float>? onProgress, Action? onFinish) =>
        (this.onStep, this.onProgress, this.onFinish) = (onStep, onProgress, onFinish);

    public void SetOnStepCallback(Action<int>? onStep) => this.onStep = onStep;

    public void SetOnProgressCallback(Action<float>? onProgress) => this.onProgress = onProgress;

    public void SetOnFinishCallback(Action? onFinish) => this.onFinish = onFinish;

    public void Play(Action<int>? onStep = null, Action<float>? onProgress = null, Action? onFinish = null)
    {
        Init();
        SetCallbacks(onStep, onProgress, onFinish);
        (isSteering, isFinished) = (true, false);
        ShapeEmitter();
    }

    public void Stop() => isSteering = false;

    protected override void OnFirstFrame()
    {
        Init();
        if (autoPlay)
            Play(onStep, onProgress, onFinish);
    }

    protected override void OnLateFrame()
    {
        if (!isSteering || isFinished)
            return;

        ShapeEmitter();
        for (var i = 0; i < ps.Count; i++)
        {
            ref var particle = ref ps.Particles[i];
            if (particle.Age == 0)
                particle.Position.Z = shapeZ + shapeDepth * i / ps.Count;
            if (particle.Position.Z > 0)
                particle.Velocity = VelocityAt(particle.Position);
            else
                Arrive(ref particle);
        }

        isFinished = totalParticles > 0 && finishedParticles >= totalParticles;
        if (isFinished)
            onFinish?.Invoke();
    }

    void ShapeEmitter()
    {
        var source = sourcePos is null ? default : Transform.ToLocal(sourcePos.Position);
        (ps.ShapeOffset, ps.ShapeRadius) = (source with { Z = shapeZ }, shapeRad);
        ps.Lifetime = (shapeZ + shapeDepth) / suctionVel + SpareLifetime;
    }

    Vector3 VelocityAt(Vector3 place)
    {
        var wobble = Vector2.Sin(Time.Now * sinFrequency + new Vector2(place.Z)) * sinMultiplier;
        return (new Vector3(wobble * MathF.Pow(place.Z / shapeZ, uDEccentricity), 0) - place / place.Z) * suctionVel;
    }

    void Arrive(ref Particle particle)
    {
        particle.RemainingLifetime = 0;
        finishedParticles++;
        onStep?.Invoke(finishedParticles);
        onProgress?.Invoke(totalParticles > 0 ? (float)finishedParticles / totalParticles : 0);
    }
}
