namespace Korvo;

/// <summary>The edge of the screen that a bar lies at.</summary>
public enum SpanType { top, bottom }

/// <summary>Room to leave at the top and at the bottom of the screen, in widget units.</summary>
public readonly record struct SpanSize(float top, float bottom)
{
    public float At(SpanType edge) => edge == SpanType.top ? top : bottom;
}

/// <summary>Moves a bar in from the edge of the screen, to leave room on tall screens and for the banner.</summary>
public class UISpan : Component
{
    public static readonly SpanSize DEVICE_IPHONE_X = new(72, 100);
    public static readonly SpanSize DEVICE_IPAD_3G = new(20, 20);
    public static readonly SpanSize DEVICE_GALAXY_8 = new(0, 70);
    public static readonly SpanSize AD_BANNER = new(144, 144);

    /// <summary>A screen is tall when its height is more than this many times its width.</summary>
    const float TallRatio = 2;

    public SpanType type;
    public bool isBannerLocation;
    public float extraSpan;
    public float iosWideExtraSpan;

    /// <summary>Added on tall screens.</summary>
    public float aosWideExtraSpan;

    float originY = float.NaN;

    static UISpan() => ProcessState.OnReset(() => hasBanner = () => true);

    public delegate bool HasBannerDelegate();

    /// <summary>Whether bars at the banner's place must make room for it.</summary>
    public static HasBannerDelegate hasBanner { get; set; } = () => true;

    public float offsetY { get; protected set; }

    public bool enabledBanner { get; private set; }

    public void Apply() => Apply(isBannerLocation && hasBanner());

    public void Apply(bool withBanner)
    {
        enabledBanner = withBanner;
        TakeOrigin();
        CalcOffset();
        if (isBannerLocation && withBanner)
            offsetY += AD_BANNER.At(type);
        Transform.LocalPosition = new Vector3(0, type == SpanType.top ? originY - offsetY : originY + offsetY, 0);
    }

    /// <summary>Works out <see cref="offsetY"/> without the banner's part.</summary>
    public virtual void CalcOffset()
    {
        offsetY = extraSpan;
        if ((float)Screen.Height / Screen.Width > TallRatio)
            offsetY += DEVICE_GALAXY_8.At(type) + aosWideExtraSpan;
    }

    protected override void OnWake() => TakeOrigin();

    protected override void OnEnabled() => Apply();

    void TakeOrigin()
    {
        if (float.IsNaN(originY))
            originY = Transform.LocalPosition.Y;
    }
}
