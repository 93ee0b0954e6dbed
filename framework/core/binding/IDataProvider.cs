namespace Korvo;

/// <summary>A value that tells of its changes.</summary>
public interface IDataProvider
{
    event DataContext.ValueChangedDelegate? onValueChanged;

    object? Value { get; }

    void SetValue(object? value);
}

/// <summary>The typed view of a provider's value.</summary>
public interface IDataProvider<T>
{
    T? Value { get; }

    void SetValue(T? value);
}
