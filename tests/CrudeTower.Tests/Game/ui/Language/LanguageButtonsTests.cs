/*
 * Checks which button number a device's language code leads to, and that the button table keeps
 * the order of the game's language list.
 */
using CrudeTower.Game.UI.Language;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Tests.Game.UI.Language;

public class LanguageButtonsTests
{
    /// <summary>
    /// "de-en" gives 0 and not 4, because "en" is looked for first and found inside the code. A
    /// code without a match, the empty one included, also gives 0.
    /// </summary>
    [Theory]
    [InlineData("en", 0)]
    [InlineData("de-en", 0)]
    [InlineData("fr", 3)]
    [InlineData("de", 4)]
    [InlineData("es", 5)]
    [InlineData("ru", 7)]
    [InlineData("pt", 0)]
    [InlineData("zh-TW", 0)]
    [InlineData("", 0)]
    public void A_device_code_is_tested_for_en_fr_de_es_ru_in_that_order(string code, int button) =>
        Assert.Equal(button, LanguageButtons.ForDeviceCode(code));

    [Fact]
    public void The_buttons_name_the_languages_in_the_order_the_game_lists_them()
    {
        var listed = LocalizationFolder.Load(ContentFolder.Default).Languages.Select(l => l.Name);
        Assert.Equal(listed, LanguageButtons.All.Select(b => b.Name));
        Assert.Equal("Japanese", LanguageButtons.All[2].Name);
    }
}
