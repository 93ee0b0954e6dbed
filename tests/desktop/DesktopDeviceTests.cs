using Pebbo.Desktop;
using Pebbo.Tools;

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

    [Fact]
    public void The_settings_offer_no_vibration_rating_or_sign_in_that_the_desktop_cannot_do()
    {
        using var host = new HeadlessHost(
            GameContent.Catalog(), adjust: platform => platform with { Device = new DesktopDevice(_ => { }) });
        GameData.instance.SetTutorialClearFlag();

        var settings = host.Open<PanelSetting>(host.Await<PanelTitle>().btnSetting);

        Assert.Equal((false, false), (Device.Current.CanVibrate, Device.Current.HasStore));
        Assert.DoesNotContain(host.TouchableButtons(), button => button == settings.btnReview || button == settings.btnLogin || button == settings.btnLogout);
        Assert.False(host.CanTouch(settings.toggleVibe));
    }
}
