namespace Korvo;

/// <summary>One picture of a frame animation, and its seconds when frames are timed one by one.</summary>
public abstract record FrameInfo(float duration);

/// <summary>A frame that is a sprite.</summary>
public sealed record SpriteAnimationInfo(Sprite frame, float duration = 0.1f) : FrameInfo(duration);

/// <summary>A frame that is a name in a widget's atlas.</summary>
public sealed record UISpriteAnimationInfo(string frame, float duration = 0.1f) : FrameInfo(duration);
