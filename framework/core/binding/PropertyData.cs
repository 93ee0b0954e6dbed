namespace Korvo;

/// <summary>An observable value that notifies only when it really changes.</summary>
public class PropertyData(object? initial = null) : IDataProvider
{
    public event DataContext.ValueChangedDelegate? onValueChanged;

    public object? Value
    {
        get;
        set
        {
            if (Equals(field, value))
                return;

            var oldValue = field;
            field = value;
            onValueChanged?.Invoke(value, oldValue);
        }
    } = initial;

    public void SetValue(object? value) => Value = value;
}

/// <summary>An observable value of a known type; a missing value reads as the type's default.</summary>
public sealed class PropertyData<T> : PropertyData, IDataProvider<T>
{
    public PropertyData() { }

    public PropertyData(T? initial) : base(initial) { }

    public new T? Value
    {
        get => base.Value is { } value ? (T)value : default;
        set => base.Value = value;
    }

    public void SetValue(T? value) => Value = value;
}
