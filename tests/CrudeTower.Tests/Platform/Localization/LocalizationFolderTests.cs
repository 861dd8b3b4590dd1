/*
 * Checks how LocalizationFolder turns a folder of JSON files into a source of texts. Write puts
 * files into the default folder below a temporary root, Load reads them through a ContentFolder,
 * and the tests look at the languages and texts that result. The file languages.json maps codes to
 * names and sets the order, and each code names its own text file. Bad input is logged and
 * skipped, so Load still returns a source.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Tests.Platform.Localization;

public sealed class LocalizationFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private ContentFolder Content => new(_folder.Path);

    private void Write(string fileName, string text)
    {
        // Does nothing when the folder is already there, so Write can be called once per file.
        Directory.CreateDirectory(_folder.File(LocalizationFolder.DefaultFolder));
        File.WriteAllText(Path.Combine(_folder.File(LocalizationFolder.DefaultFolder), fileName), text);
    }

    [Fact]
    public void LanguagesComeInTheListedOrderWithTheTextsOfTheirFiles()
    {
        Write("languages.json", """{ "en": "English", "ar": "Arabic", "zh-TW": "Chinese Traditional" }""");
        Write("en.json", """{ "MainMenu/level": "Level", "Store/price": "Price: $" }""");
        Write("zh-TW.json", """{ "MainMenu/level": "等級" }""");
        Write("ar.json", """{ "MainMenu/level": "مستوى" }""");

        var source = LocalizationFolder.Load(Content);

        Assert.Equal(new[] { "English", "Arabic", "Chinese Traditional" }, source.Languages.Select(l => l.Name));
        Assert.True(source.TryGetText("en", "Store/price", out var price));
        Assert.Equal("Price: $", price);
        Assert.True(source.TryGetText("zh-TW", "MainMenu/level", out var level));
        Assert.Equal("等級", level);
        Assert.False(source.TryGetText("en", "missing", out _));
        // Position 1 is Arabic, following the order of languages.json rather than that of the
        // files written.
        Assert.True(source.Languages[1].IsRightToLeft);
        Assert.False(source.Languages[2].IsRightToLeft);
    }

    [Fact]
    public void BrokenFilesAndEntriesAreLoggedAndSkipped()
    {
        // Three entries are to be skipped: "../x", which is no plain code, "de" with its empty
        // name, and "en " with its trailing space.
        Write("languages.json", """{ "en": "English", "fr": "French", "../x": "Escape", "de": "", "en ": "English" }""");
        Write("en.json", """{ "MainMenu/level": "Level", "MainMenu/count": 3 }""");
        // Cut off before the closing brace, so the whole file fails to parse.
        Write("fr.json", """{ "MainMenu/level": "Niveau", """);
        using var log = new LogCapture();

        var source = LocalizationFolder.Load(Content);

        // French stays listed although its file is broken; it merely has no texts.
        Assert.Equal(new[] { "en", "fr" }, source.Languages.Select(l => l.Code));
        Assert.True(source.TryGetText("en", "MainMenu/level", out _));
        // The value 3 is not a string, so this entry alone is dropped and the rest of en.json is
        // kept.
        Assert.False(source.TryGetText("en", "MainMenu/count", out _));
        Assert.False(source.TryGetText("fr", "MainMenu/level", out _));
        Assert.Equal(1, log.Count(LogLevel.Error, "fr.json is ignored"));
        Assert.Equal(1, log.Count(LogLevel.Error, "en.json", "\"MainMenu/count\""));
        Assert.Equal(3, log.Count(LogLevel.Error, "languages.json", "skipped"));
    }

    [Fact]
    public void AMissingFolderGivesAnEmptySourceAndAnError()
    {
        using var log = new LogCapture();

        // The folder was never created; the logged error must name its path.
        var source = LocalizationFolder.Load(new ContentFolder(_folder.File("nowhere")));

        Assert.Empty(source.Languages);
        Assert.Equal(1, log.Count(LogLevel.Error, _folder.File("nowhere")));
    }
}
