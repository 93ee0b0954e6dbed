/// <summary>The sorting orders of a stage from back to front; the hero and the effects lie above them all.</summary>
public static class DrawOrder
{
    public const int Sky = -100;
    public const int TitleFrame = -30;
    public const int Deco = -20;
    public const int Goal = -15;

    /// <summary>Behind the floor, so that a spike grows out of it.</summary>
    public const int Hazard = -8;

    public const int Floor = -6;
    public const int Block = -4;
    public const int Marker = -2;
    public const int BehindItem = 0;
    public const int Item = 1;
    public const int Enemy = 3;
}
