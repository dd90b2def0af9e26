using Quillot.Platform.Raylib;

namespace Quillot.Window.Tests;

/// <summary>Which texts need a font of their own language: the sans-serif covers Latin with accents and Cyrillic.</summary>
public sealed class TextScriptsTests
{
    [Theory]
    [InlineData("You have received", null)]
    [InlineData("Vous avez reçu", null)]
    [InlineData("Вы получили", null)]
    [InlineData("당신은 받았습니다", "ko")]
    [InlineData("보상!", "ko")]
    [InlineData("あなたは受け取った", "ja")]
    [InlineData("報酬！", "ja")]
    [InlineData("Score: 4000 請求", "ja")]
    [InlineData("", null)]
    public void A_text_gets_the_language_whose_letters_it_holds(string text, string? language) =>
        Assert.Equal(language, TextScripts.LanguageOf(text));
}
