namespace Korvo;

/// <summary>The kind of value behind a data key.</summary>
public enum BindingFieldType { Int, Float, String, Bool, BigInteger }

/// <summary>One data key that a binder can show.</summary>
public sealed record BindingInfo(string name, BindingFieldType type);

/// <summary>The catalogue of the data keys that binders can show.</summary>
public sealed class BindingInfos : SingletonSO<BindingInfos>
{
    public List<BindingInfo> properties = [];

    public BindingInfo? this[string name] => properties.Find(property => property.name == name);
}
