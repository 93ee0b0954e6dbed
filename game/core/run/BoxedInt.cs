/// <summary>A number that is sent with an event in every frame, boxed anew only when it changes.</summary>
public struct BoxedInt
{
    object? box;

    public object Of(int value) => box is int held && held == value ? box : box = value;
}
