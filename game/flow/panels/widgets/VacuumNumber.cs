/// <summary>A number that rises in steps as particles fly into it.</summary>
public sealed class VacuumNumber : Component
{
    public Label lblNumber = null!;
    public VacuumParticles vacuumParticles = null!;

    int curNum, remainAdd, addNumPerParticle;
    Action? onEnd;

    public void Init(int init) => lblNumber.Number = curNum = init;

    public void AddNumber(int number) => Init(curNum + number);

    public void Skip(int number) => Init(number);

    /// <summary>Shares an amount out among the particles that the caller emits, and calls back when all of it has arrived.</summary>
    public void Play(int add, int maxParticle, Action? onEnd)
    {
        (remainAdd, this.onEnd) = (add, onEnd);
        addNumPerParticle = (int)MathF.Ceiling((float)add / Math.Clamp(add, 1, maxParticle));
        vacuumParticles.Play(OnVacuum);
    }

    public void Stop() => vacuumParticles.Stop();

    public void OnVacuum(int particles)
    {
        if (remainAdd <= 0)
            return;

        var share = Math.Min(remainAdd, addNumPerParticle);
        AddNumber(share);
        remainAdd -= share;
        if (remainAdd == 0)
            onEnd?.Invoke();
    }
}
