namespace Korvo;

/// <summary>Holds one value for each member of an enumeration, however its members are numbered.</summary>
public sealed class EnumWrapper<TEnum, TValue> where TEnum : struct, Enum
{
    static readonly Dictionary<TEnum, int> enumKeys =
        Enum.GetValues<TEnum>().Distinct().Index().ToDictionary(member => member.Item, member => member.Index);

    readonly TValue?[] data = new TValue?[enumKeys.Count];

    public TValue? this[TEnum member]
    {
        get => data[enumKeys[member]];
        set => data[enumKeys[member]] = value;
    }
}
