using Pebbo.Desktop;

namespace Pebbo.Tests;

public sealed class DesktopDeviceTests
{
    [Theory]
    [InlineData("pt_BR", "pt", "BR")]
    [InlineData("zh-Hans-CN", "zh-cn", "CN")]
    [InlineData("sr-Latn", "sr", "")]
    [InlineData("de", "de", "")]
    public void The_systems_locale_gives_language_and_country(string locale, string language, string country)
    {
        using var host = new HeadlessHost(adjust: platform => platform with { Device = new DesktopDevice(_ => { }, locale) });

        Assert.Equal((language, country), (DeviceUtil.GetLanguageCode(), DeviceUtil.GetCountryCode()));
    }
}
