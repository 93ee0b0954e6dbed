/*
 * Checks time stamps, dates and time texts under a clock, zone and culture chosen so that local
 * settings would give different answers. The first test sets all three before it calls the
 * helpers; the theories pin the limits between units.
 */
using System.Globalization;

namespace Pebbo.Tests;

public sealed class TimeUtilTests : HostedTest
{
    [Fact]
    public void Stamps_and_dates_are_in_utc_and_our_calendar_wherever_the_player_is()
    {
        // The Thai calendar would write 1970 as 2513, and at UTC-5:30 the local date is still 1
        // January.
        CultureInfo.CurrentCulture = new("th-TH");
        Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5.5), null, null);
        Host.Clock.Now = DateTimeOffset.UnixEpoch.AddDays(1).AddSeconds(2.5);

        Assert.Equal(86402, TimeUtil.GetTimeStamp());
        Assert.Equal("19700102", TimeUtil.GetYYYYMMDD());
        Assert.Equal(TimeUtil.GetDateTimeFromYYYYMMDD("19700103"), TimeUtil.GetTomorrow());
        Assert.Equal(86398, TimeUtil.GetTodayRemain());
        Assert.Equal("-05:30", TimeUtil.GetTimeZoneOffset());
        // Stamps are ints, which run out in January 2038; a later date must throw, not wrap.
        Assert.Throws<OverflowException>(() => TimeUtil.GetTimeStamp(new DateTime(2039, 1, 1)));
    }

    /// <summary>
    /// A limit belongs to the smaller unit: 86400 is still hours, 86401 a day. Negative seconds lie
    /// ahead.
    /// </summary>
    [Theory]
    [InlineData(60, " less than a minute ago")]
    [InlineData(119, " about a minute ago")]
    [InlineData(3600, " 60 minutes ago")]
    [InlineData(86400, " about 24 hours ago")]
    [InlineData(86401, " a day ago")]
    [InlineData(-7200, " about 2 hours from now")]
    public void A_moment_is_told_in_its_largest_unit(int seconds, string text) =>
        Assert.Equal(text, TimeUtil.ConvertTimeAgo(seconds));

    [Theory]
    [InlineData(3599, false, "59:59")]
    [InlineData(360000, false, "100:00:00")]
    [InlineData(59, true, "00:00:59")]
    [InlineData(-1, true, "--:--:--")]
    public void A_clock_text_shows_hours_when_needed(int seconds, bool withHours, string text) =>
        Assert.Equal(text, TimeUtil.ConvertTime_HHMMSS(seconds, withHours, forcePositive: false));
}
