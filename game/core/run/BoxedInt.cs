using System.Runtime.CompilerServices;

/// <summary>A number sent with an event in every frame. One box serves for good, so a receiver reads it at once.</summary>
public struct BoxedInt
{
    object? box;

    public object Of(int value)
    {
        Unsafe.Unbox<int>(box ??= value) = value;
        return box;
    }
}
