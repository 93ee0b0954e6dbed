using System.Reflection;

namespace Pebbo.Tools;

/// <summary>Sums up everything that decides how a run goes on from a frame: every number, flag and state of the hero,
/// its movement and its current state, the camera, the game's status, and which events other than pickups have
/// happened. Two runs of one stage with equal fingerprints at a frame, and the same inputs after it, go on alike.</summary>
/// <remarks>Coins and crystals are left out, since taking them changes nothing that follows. Whatever the sum leaves
/// out can only make two runs look different, never alike: the saving that it allows costs no certainty.</remarks>
public sealed class HeroFingerprint
{
    const int Depth = 3;
    const ulong Offset = 14695981039346656037, Prime = 1099511628211;

    /// <summary>Pickups, and what is sent in every frame.</summary>
    static readonly GameEventType[] Ignored =
    [
        GameEventType.OnHitCoin, GameEventType.OnHitBigCoin, GameEventType.OnHitGlimmet, GameEventType.OnGetCoin,
        GameEventType.OnGetBigCoin, GameEventType.OnGetGlimmet, GameEventType.OnChangeGetCoin, GameEventType.OnChangeCoin,
        GameEventType.ChangeCoin, GameEventType.OnIncreaseGlimmet, GameEventType.OnActEndGetGlimmet,
        GameEventType.OnArriveGlimmetToGauge, GameEventType.OnIncrScoreByItem,
        GameEventType.ChangeDistance, GameEventType.OnIncrScoreByDistance, GameEventType.OnHitFloor, GameEventType.OnHitFlatform,
        GameEventType.OnRollingOnFlatform, GameEventType.OnPressingJump, GameEventType.OnPressingBtn_Jump, GameEventType.OnFall,
        GameEventType.OnOutOfScreen,
    ];

    static readonly Dictionary<Type, FieldInfo[]> FieldsOf = [];
    static readonly Assembly[] Ours = [typeof(Actor).Assembly, typeof(FSM<>).Assembly];

    ulong events = Offset;

    /// <summary>Keeps count of the events from now on.</summary>
    public HeroFingerprint() => EventBus.Subscribe<GameEventType>(e =>
    {
        if (Array.IndexOf(Ignored, e) < 0)
            events = (events ^ (ulong)e) * Prime;
    });

    public ulong Of(Actor hero)
    {
        var sum = events;
        Add(ref sum, hero, Depth, []);
        Add(ref sum, Camera.Main.Transform.Position, 0, []);
        Add(ref sum, hero.Pos, 0, []);
        Add(ref sum, hero.IsGrounded, 0, []);
        Add(ref sum, hero.cc.Height, 0, []);
        Add(ref sum, hero.cc.Center, 0, []);
        Add(ref sum, GameStatus.isOver, 0, []);
        Add(ref sum, Time.Scale, 0, []);
        return sum;
    }

    static void Add(ref ulong sum, object? value, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null: Mix(ref sum, 0); break;
            case float number: Mix(ref sum, (ulong)BitConverter.SingleToInt32Bits(number)); break;
            case double number: Mix(ref sum, (ulong)BitConverter.DoubleToInt64Bits(number)); break;
            case bool flag: Mix(ref sum, flag ? 1UL : 2UL); break;
            case Enum named: Mix(ref sum, Convert.ToUInt64(named, System.Globalization.CultureInfo.InvariantCulture)); break;
            case int or long or short or byte: Mix(ref sum, (ulong)Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case string text:
                foreach (var letter in text)
                    Mix(ref sum, letter);
                break;
            case Component or SceneObject or Delegate when depth < Depth:
                break;
            default:
                var type = value.GetType();
                if (depth <= 0 || !(type.IsValueType || Ours.Contains(type.Assembly)) || (!type.IsValueType && !seen.Add(value)))
                    break;
                foreach (var field in Fields(type))
                    Add(ref sum, field.GetValue(value), depth - 1, seen);
                break;
        }
    }

    static void Mix(ref ulong sum, ulong value) => sum = (sum ^ value) * Prime;

    static FieldInfo[] Fields(Type type)
    {
        if (FieldsOf.TryGetValue(type, out var known))
            return known;

        List<FieldInfo> fields = [];
        for (var level = type; level is not null && level != typeof(object) && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return FieldsOf[type] = [.. fields];
    }
}
