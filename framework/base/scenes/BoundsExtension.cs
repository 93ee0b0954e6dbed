namespace Korvo;

/// <summary>The sides of a box, named as on a page: the top is the smallest y.</summary>
public static class BoundsExtension
{
    public static float Left(this Bounds bounds) => bounds.Min.X;

    public static float Right(this Bounds bounds) => bounds.Max.X;

    public static float Top(this Bounds bounds) => bounds.Min.Y;

    public static float Bottom(this Bounds bounds) => bounds.Max.Y;
}
