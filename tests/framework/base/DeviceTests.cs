/*
 * Checks the helpers that stand between the game and the device: identifiers, locale, links, stack
 * traces, vibration and shaking. Each test sets up Host.Device, calls the helper and compares its
 * answer or what the device has recorded. Several helpers keep their first answer, so the order of
 * changing the device and asking again matters.
 */
namespace Pebbo.Tests;

public sealed class DeviceTests : HostedTest
{
    [Fact]
    public void The_install_identifier_survives_a_restart()
    {
        var id = DeviceUtil.GetUniqueIdentifier();
        // The restart lies between the two calls, so the second must find the identifier again and
        // not make a new one.
        Host.Restart();

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, DeviceUtil.GetUniqueIdentifier());
    }

    [Theory]
    [InlineData("ad-1", true, "ad-1")]
    [InlineData("ad-1", false, null)]
    [InlineData(null, true, null)]
    public void The_advertising_identifier_falls_back_on_the_installs_for_good(string? offered, bool mayTrack, string? expected)
    {
        List<string> answers = [];
        (Host.Device.AdvertisingId, Host.Device.AllowsTracking) = (offered, mayTrack);
        DeviceUtil.RequestAdvertisingIdentifier(answers.Add);
        Host.Step();
        // The first answer has been given by now, so the new identifier must not show. The second
        // request is answered within the call, as no step follows it.
        Host.Device.AdvertisingId = "ad-2";
        DeviceUtil.RequestAdvertisingIdentifier(answers.Add);

        // Null stands for the install's own identifier, which is used when none is offered or
        // tracking is refused.
        expected ??= DeviceUtil.GetUniqueIdentifier();
        Assert.Equal([expected, expected], answers);
    }

    [Theory]
    [InlineData("zh_HK", "zh-tw")]
    [InlineData("zh", "zh-cn")]
    [InlineData("pt_BR", "pt")]
    public void The_locale_is_normalised_and_read_again_only_on_request(string reported, string code)
    {
        // This first call fixes the locale. The change below goes unnoticed until the recheck,
        // which reads the language and the country again.
        Assert.Equal("en", DeviceUtil.GetLanguageCode());
        (Host.Device.Language, Host.Device.Country) = (reported, "cn");

        Assert.False(DeviceUtil.IsChina());
        Assert.Equal(code, DeviceUtil.GetLanguageCode(recheck: true));
        Assert.True(DeviceUtil.IsChina());
    }

    [Fact]
    public void Store_links_name_an_escaped_package()
    {
        // An empty name stands for the game's own package.
        DeviceUtil.OpenMarketForReview("");
        DeviceUtil.OpenMarket("a&b");

        Assert.Equal(["market://details?id=com.korvo.headless", "market://details?id=a%26b"], Host.Device.Links);
    }

    /// <summary>
    /// A market link is turned into a web address through the store's pattern. All that follows
    /// "id=" is taken as the package and escaped, so "a&amp;b=c" cannot add a parameter. Without a
    /// pattern it gives null, as do files, paths and switches.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b", "", "https://example.com/a%20b")]
    [InlineData("market://details?id=a&b=c", "https://example.com/app/{0}", "https://example.com/app/a%26b%3Dc")]
    [InlineData("market://details?id=a", "", null)]
    [InlineData("file:///bin/sh", "", null)]
    [InlineData("/bin/sh", "", null)]
    [InlineData("--help", "", null)]
    public void Only_web_addresses_reach_a_browser(string link, string store, string? opened) =>
        Assert.Equal(opened, BrowserLink.Resolve(link, store)?.AbsoluteUri);

    [Theory]
    [InlineData("at A.B.Run () in /s/B.cs:12\nat A.C.Go ()", "<B.cs, L12> A.B:: Run\n")]
    [InlineData("   at A.B.Run(Int32 n) in /s/B.cs:line 12", "<B.cs, L12> A.B:: Run\n")]
    [InlineData("at A.C.Go ()\nnoise\nat D.Stop()", "<A.C, L0> A.C:: Go\n<D, L0> D:: Stop\n")]
    [InlineData("at A.Go () in /<filename unknown>:3", "<A, L0> A:: Go\n")]
    [InlineData("noise\nat A.Go ()", "")]
    public void A_stack_trace_is_read_in_the_form_of_its_first_line(string trace, string frames) =>
        Assert.Equal(frames, DeviceUtil.ParseStackTraceToString(trace.ReplaceLineEndings()));

    [Fact]
    public void Vibration_follows_its_switch_but_can_always_be_cancelled()
    {
        VibrationControl.Vibrate(VibrationStyle.SUCCESS);
        // A style outside the enumeration gives the default haptic.
        VibrationControl.Vibrate((VibrationStyle)9);
        VibrationControl.enabled = false;
        VibrationControl.Vibrate(VibrationStyle.HEAVY);
        VibrationControl.Cancel();

        Assert.Equal([Haptic.Success, Haptic.Default], Host.Device.Haptics);
        Assert.Equal(1, Host.Device.HapticCancels);
    }

    [Theory]
    [InlineData(1.9f, 1.5f, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 1.5f, 2)]
    public void A_hard_shake_counts_once_in_its_quiet_time(float strength, float secondsApart, int expected)
    {
        var shakes = 0;
        ShakeDetector.onShakeDetected += () => shakes++;
        ShakeTwice();
        Assert.Equal(expected, shakes);

        // The new scene drops the subscription made above, so the same shaking must leave the
        // count as it was.
        ChangeScene();
        ShakeTwice();
        Assert.Equal(expected, shakes);

        void ShakeTwice()
        {
            Assert.Equal("_ShakeDetector", ShakeDetector.instance.SceneObject.Name);
            for (var i = 0; i < 2; i++)
            {
                // The device rests for the given time and then jerks for one frame. The cases put
                // the threshold between 1.9 and 3, and the quiet time between 1 and 1.5 seconds.
                Host.Device.Acceleration = Vector3.Zero;
                Host.Run(secondsApart);
                Host.Device.Acceleration = new(strength, 0, 0);
                Host.Step();
            }
        }
    }
}
