/// <summary>The dust that the hero raises; the hero finds each by the name of its object.</summary>
static class HeroTrails
{
    /// <summary>
    /// At 11 puffs a second that live 0.3 to 0.45 seconds, about three to five show at once.
    /// </summary>
    public static SceneObject Run() => new(Actor.EffectName(Actor.EffectType.Run), Trail(rate: 11, size: (0.08f, 0.13f)));

    /// <summary>
    /// The streaks start 0.14 behind and fly left; 20 a second for 0.2 seconds keeps about four in
    /// view.
    /// </summary>
    public static SceneObject Roll() => new(
        Actor.EffectName(Actor.EffectType.RollTrail),
        Trail(rate: 26, size: (0.09f, 0.16f)),
        new SceneObject("Streaks", new ParticleEmitter
        {
            Sprite = EffectArt.Streak,
            SortingOrder = EffectArt.BehindHero,
            Looping = true,
            Rate = 20,
            ShapeOffset = new Vector3(-0.14f, 0.11f, 0),
            ShapeBox = new Vector2(0, 0.16f),
            Lifetime = 0.2f,
            Direction = 180,
            Speed = (0.7f, 1.2f),
            Size = (0.13f, 0.2f),
            AlphaOverLife = EffectArt.FadeOut,
        }));

    /// <summary>
    /// One ring that grows from a quarter of its size, 0.11, to 0.44 while it fades.
    /// </summary>
    public static SceneObject RollStart() => new(Actor.EffectName(Actor.EffectType.Roll), new ParticleEmitter
    {
        Sprite = EffectArt.Ring,
        SortingOrder = EffectArt.BehindHero,
        Burst = 1,
        ShapeOffset = new Vector3(0, 0.11f, 0),
        Lifetime = 0.22f,
        Size = 0.44f,
        SizeOverLife = EffectArt.Spread,
        AlphaOverLife = EffectArt.FadeOut,
    });

    static ParticleEmitter Trail(float rate, FloatSpan size)
    {
        // A count of 0 leaves out the burst, so the puffs come from the rate alone.
        var trail = EffectArt.Dust(count: 0, direction: (100, 160), speed: (0.25f, 0.6f), size);
        // Puffs stay where they were raised while the hero moves on; otherwise they would travel
        // along.
        trail.Space = ParticleSpace.World;
        trail.Looping = true;
        trail.Rate = rate;
        trail.ShapeOffset = new Vector3(-0.08f, 0.02f, 0);
        return trail;
    }
}
