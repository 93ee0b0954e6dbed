/*
 * Checks what the game makes of the desktop device's answers about language, country and
 * abilities. Each test starts a headless game whose platform is adjusted to carry a DesktopDevice,
 * then reads the result through the game's own utilities or its settings panel.
 */
using Pebbo.Desktop;
using Pebbo.Tools;

namespace Pebbo.Tests;

public sealed class DesktopDeviceTests
{
    /// <summary>
    /// The last column is the language shown, which differs from the device's only for sr, where
    /// English stands in. A Chinese locale is told apart by its script or its region, and a locale
    /// without a region gives an empty country.
    /// </summary>
    [Theory]
    [InlineData("pt_BR", "pt", "BR", "pt")]
    [InlineData("de_AT", "de", "AT", "de")]
    [InlineData("zh-Hans-CN", "zh-cn", "CN", "zh-cn")]
    [InlineData("zh_SG", "zh-cn", "SG", "zh-cn")]
    [InlineData("zh_TW", "zh-tw", "TW", "zh-tw")]
    [InlineData("zh_HK", "zh-tw", "HK", "zh-tw")]
    [InlineData("zh-Hant-MO", "zh-tw", "MO", "zh-tw")]
    [InlineData("zh-Hant", "zh-tw", "", "zh-tw")]
    [InlineData("ja_JP", "ja", "JP", "ja")]
    [InlineData("ko_KR", "ko", "KR", "ko")]
    [InlineData("th_TH", "th", "TH", "th")]
    [InlineData("sr-Latn", "sr", "", "en")]
    public void A_fresh_install_starts_in_the_language_that_the_systems_locale_names(
        string locale, string language, string country, string shown)
    {
        using var host = ContentHost.Open(adjust: platform => platform with { Device = new DesktopDevice(_ => { }, locale) });

        Assert.Equal((language, country), (DeviceUtil.GetLanguageCode(), DeviceUtil.GetCountryCode()));
        LanguageSettings.instance.Init();
        Assert.Equal(shown, Localization.Language);
    }

    [Fact]
    public void The_settings_offer_no_vibration_rating_or_sign_in_that_the_desktop_cannot_do()
    {
        using var host = new HeadlessHost(
            GameContent.Catalog(), adjust: platform => platform with { Device = new DesktopDevice(_ => { }) });
        GameData.instance.SetTutorialClearFlag();

        var settings = host.Open<PanelSetting>(host.Await<PanelTitle>().btnSetting);

        Assert.Equal((false, false), (Device.Current.CanVibrate, Device.Current.HasStore));
        // Open returns only once the settings panel takes input, so a button missing here is not
        // merely waiting for the panel to open.
        Assert.DoesNotContain(host.TouchableButtons(), button => button == settings.btnReview || button == settings.btnLogin || button == settings.btnLogout);
        Assert.False(host.CanTouch(settings.toggleVibe));
    }
}
