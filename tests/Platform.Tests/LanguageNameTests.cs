/*
 * Pins the mapping from a .NET culture to a language name, both through DeviceInfo.SystemLanguage,
 * which follows the current UI culture, and through LanguageNames.Of, which takes the culture as
 * an argument. Only the first route needs the thread's culture changed and put back.
 */
using System.Globalization;
using Quillot.Platform.Device;

namespace Quillot.Platform.Tests;

/// <summary>The system language as one word of the platform's language enumeration, whatever the culture.</summary>
public sealed class LanguageNameTests
{
    /// <summary>
    /// Chinese is split by script or region, and plain "zh" stays undivided. Three-letter codes
    /// must be compared whole: "fil" cut to two letters would be "fi", the code for Finnish.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("de-AT", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("fr", "French")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans-SG", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("sr-Latn-RS", "SerboCroatian")]
    [InlineData("hr-HR", "SerboCroatian")]
    [InlineData("bs", "SerboCroatian")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("nn", "Norwegian")]
    [InlineData("he-IL", "Hebrew")]
    [InlineData("hu-HU", "Hungarian")]
    [InlineData("sw-KE", "Unknown")]
    [InlineData("haw-US", "Unknown")]
    [InlineData("fil-PH", "Unknown")]
    public void A_culture_reads_as_its_enumeration_name(string culture, string name)
    {
        var before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            Assert.Equal(name, DeviceInfo.SystemLanguage);
        }
        finally
        {
            // A failed assertion throws, so the restore sits in finally; otherwise later tests on
            // this thread would run in the wrong culture.
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void The_invariant_culture_reads_as_English_however_it_was_made()
    {
        // LANG=C hands the process an invariant culture of its own, not the InvariantCulture object.
        foreach (var invariant in new[] { CultureInfo.InvariantCulture, new CultureInfo(""), CultureInfo.GetCultureInfo("") })
            Assert.Equal("English", LanguageNames.Of(invariant));
    }

    /// <summary>
    /// "Unknown" passes too; what the pattern rules out is a space, bracket, digit or empty name.
    /// </summary>
    [Fact]
    public void Every_name_is_one_word()
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.AllCultures))
            Assert.Matches("^[A-Z][A-Za-z]+$", LanguageNames.Of(culture));
    }
}
