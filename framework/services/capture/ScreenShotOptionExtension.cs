namespace Korvo;

/// <summary>Turns an option into a rectangle of whole pixels, counted from the bottom left corner.</summary>
public static class ScreenShotOptionExtension
{
    enum Anchor
    {
        Start,
        Middle,
        End,
    }

    /// <summary>
    /// The part to cut out of a picture. Offsets are fractions of the whole picture, to the right and up;
    /// <see cref="AnchorVertical.Top"/> here means the first rows, which are the picture's lowest.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Crop(this ScreenShotOption option, int w, int h)
    {
        var (width, height) = (Share(option.width, w, most: w), Share(option.height, h, most: h));
        var x = Start(FromLeft(option.anchorX), w - width, option.offsetX * w);
        var y = Start(Counted(option.anchorY, from: AnchorVertical.Top), h - height, option.offsetY * h);
        return (x, y, width, height);
    }

    /// <summary>
    /// Where an overlay of <paramref name="iw"/> by <paramref name="ih"/> goes on a base of <paramref name="bw"/> by
    /// <paramref name="bh"/>. Offsets are fractions of the free space, away from the anchored edge.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Place(this ScreenShotOption option, int bw, int bh, int iw, int ih)
    {
        var (width, height) = (Share(option.width, iw, most: bw), Share(option.height, ih, most: bh));
        var x = StartInFreeSpace(FromLeft(option.anchorX), bw - width, option.offsetX);
        var y = StartInFreeSpace(Counted(option.anchorY, from: AnchorVertical.Bottom), bh - height, option.offsetY);
        return (x, y, width, height);
    }

    static Anchor FromLeft(AnchorHorizontal anchor) =>
        anchor == AnchorHorizontal.Left ? Anchor.Start : anchor == AnchorHorizontal.Center ? Anchor.Middle : Anchor.End;

    static Anchor Counted(AnchorVertical anchor, AnchorVertical from) =>
        anchor == from ? Anchor.Start : anchor == AnchorVertical.Middle ? Anchor.Middle : Anchor.End;

    static int Share(float fraction, int whole, int most) => Math.Clamp((int)MathF.Floor(fraction * whole), 0, most);

    static int Start(Anchor anchor, int free, float shift)
    {
        var anchored = anchor switch { Anchor.Start => 0, Anchor.Middle => free / 2, _ => free };
        return Math.Clamp((int)MathF.Floor(anchored + shift), 0, free);
    }

    static int StartInFreeSpace(Anchor anchor, int free, float offset)
    {
        var step = anchor switch { Anchor.Start => free, Anchor.Middle => free / 2, _ => -free };
        return Start(anchor, free, offset * step);
    }
}
