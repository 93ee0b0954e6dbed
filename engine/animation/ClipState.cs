namespace Korvo.Engine;

/// <summary>How far one player has come in one clip, and how fast it goes.</summary>
public sealed class ClipState
{
    readonly Component player;
    readonly Pose pose;
    readonly List<ClipEvent> due = [];
    (Curve Curve, Binding Target)[]? tracks;
    double time;

    /// <summary>The time was set rather than reached, so an event at this very time is still to come.</summary>
    bool jumped = true;

    internal ClipState(Clip clip, Component player, Pose pose) => (Clip, this.player, this.pose) = (clip, player, pose);

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>A factor on time; below zero the clip runs backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>In seconds; it keeps growing while a clip loops.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            if (value != Time)
                (time, jumped) = (value, true);
        }
    }

    /// <summary>The time in clip lengths.</summary>
    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    /// <summary>Whether a clip that plays once has no way left to go.</summary>
    internal bool IsOver => Clip.WrapMode is WrapMode.Default or WrapMode.Once && (Speed < 0 ? time <= 0 : time >= Length);

    internal void Rewind() => (time, jumped) = (Speed < 0 ? Length : 0, true);

    internal (Curve Curve, Binding Target)[] Bind() => tracks ??= FindTargets();

    /// <summary>Moves on and notes the events passed; <see cref="RaiseEvents"/> raises them.</summary>
    internal void Advance(float seconds)
    {
        var from = time;
        time += seconds * Speed;
        if (!Clip.Loops)
            time = Math.Clamp(time, 0, Length);
        if (Clip.Events.Count > 0)
            NoteEvents(from);
        jumped = false;
    }

    internal void Sample()
    {
        var lengths = time / Length;
        var share = (float)(Clip.WrapMode switch
        {
            WrapMode.Loop => lengths - Math.Floor(lengths),
            WrapMode.PingPong => Math.Abs(Math.IEEERemainder(lengths, 2)),
            _ => Math.Clamp(lengths, 0, 1),
        });
        foreach (var (curve, target) in Bind())
            target.Set(curve.At(share));
        pose.Settle();
    }

    /// <summary>Comes last in a frame, because a receiver may play another clip or change this one's events.</summary>
    internal void RaiseEvents()
    {
        while (due.Count > 0)
        {
            var next = due[0];
            due.RemoveAt(0);
            next.Raise(player.SceneObject);
        }
    }

    (Curve, Binding)[] FindTargets() => [.. Clip.Select(track => (track.Curve, track.Bind(player.Transform, pose)))];

    void NoteEvents(double from)
    {
        var (low, high) = (Math.Min(from, time), Math.Max(from, time));
        var firstLap = Clip.Loops ? (int)Math.Ceiling(low / Length) - 1 : 0;
        var lastLap = Clip.Loops ? (int)Math.Floor(high / Length) : 0;
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            var returning = Clip.WrapMode == WrapMode.PingPong && int.IsOddInteger(lap);
            foreach (var clipEvent in Clip.Events)
            {
                // A turning point belongs to the outward lap alone.
                if (returning && (clipEvent.Seconds <= 0 || clipEvent.Seconds >= Length))
                    continue;

                var at = (double)lap * Length + (returning ? Length - clipEvent.Seconds : clipEvent.Seconds);
                var isStart = jumped && lap >= 0;
                if (at >= low && at <= high && (at != from || isStart))
                    due.Add(clipEvent);
            }
        }
    }
}
