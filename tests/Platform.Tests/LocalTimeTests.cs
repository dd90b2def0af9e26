/*
 * Checks LocalTime: text written and parsed by the current culture, the length of a month, and a
 * replaceable clock. Culture and clock are both ambient state, so InCulture and the clock test put
 * them back in finally blocks, where a failed assertion cannot skip it.
 */
using System.Globalization;
using Quillot.Platform.Device;

namespace Quillot.Platform.Tests;

/// <summary>The local clock (which tests may fix) and the device culture's text form of a moment.</summary>
[Collection(EngineCollection.Name)]
public sealed class LocalTimeTests
{
    private static void InCulture(string name, Action test)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            test();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("en-US", "3/1/2025 12:05:09 AM")]
    [InlineData("de-DE", "01.03.2025 00:05:09")]
    [InlineData("ja-JP", "2025/03/01 0:05:09")]
    public void A_moment_is_written_in_the_cultures_short_date_and_long_time_and_read_back(string culture, string written)
    {
        InCulture(culture, () =>
        {
            // Whole seconds only, because the long time form drops fractions and the round trip
            // below would not be equal.
            var moment = new DateTime(2025, 3, 1, 0, 5, 9);
            // Newer ICU data put a narrow no-break space before AM; older a plain one.
            Assert.Equal(written, LocalTime.Format(moment).Replace('\u202F', ' '));
            // The raw text is parsed, with whatever space the culture data put in, not the
            // normalised one compared above.
            Assert.True(LocalTime.TryParse(LocalTime.Format(moment), out var read));
            Assert.Equal(moment, read);
            Assert.False(LocalTime.TryParse("soon", out _));
            Assert.False(LocalTime.TryParse("", out _));
        });
    }

    [Fact]
    public void The_same_text_reads_differently_in_other_cultures()
    {
        // Assigned up front because the compiler does not count an assignment made inside a
        // lambda.
        DateTime us = default, de = default;
        InCulture("en-US", () => Assert.True(LocalTime.TryParse("3/1/2025 10:00:00", out us)));
        InCulture("de-DE", () => Assert.True(LocalTime.TryParse("3/1/2025 10:00:00", out de)));
        Assert.Equal((3, 1), (us.Month, us.Day));
        Assert.Equal((1, 3), (de.Month, de.Day));
        // German order puts the day first, so 13 would be the month and the text is refused.
        InCulture("de-DE", () => Assert.False(LocalTime.TryParse("3/13/2025 10:00:00", out _)));
    }

    [Theory]
    [InlineData(2024, 2, 29)]
    [InlineData(2025, 2, 28)]
    [InlineData(2025, 4, 30)]
    [InlineData(2025, 12, 31)]
    public void A_month_has_its_days(int year, int month, int days)
    {
        // The day and time are filler; the year matters only for February, as 2024 against 2025
        // shows.
        Assert.Equal(days, LocalTime.DaysInMonth(new DateTime(year, month, 15, 23, 59, 0)));
    }

    [Fact]
    public void A_fixed_clock_is_now_until_the_system_clock_is_put_back()
    {
        var fixedNow = new DateTime(2025, 3, 16, 18, 0, 0);
        LocalTime.Clock = () => fixedNow;
        try
        {
            Assert.Equal(fixedNow, LocalTime.Now);
        }
        finally
        {
            LocalTime.Reset();
        }
        Assert.InRange(LocalTime.Now, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
        // The fixed moment has kind Unspecified, so Local also shows that the system clock is
        // back.
        Assert.Equal(DateTimeKind.Local, LocalTime.Now.Kind);
    }
}
