namespace Korvo.Engine;

/// <summary>Whether particles follow their emitter or stay behind in the world.</summary>
public enum ParticleSpace { Local, World }
