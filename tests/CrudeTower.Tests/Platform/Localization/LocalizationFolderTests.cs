using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Tests.Platform.Localization;

public sealed class LocalizationFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void LanguagesComeInTheListedOrderWithTheTextsOfTheirFiles()
    {
        File.WriteAllText(_folder.File("languages.json"), """{ "en": "English", "ar": "Arabic", "zh-TW": "Chinese Traditional" }""");
        File.WriteAllText(_folder.File("en.json"), """{ "MainMenu/level": "Level", "Store/price": "Price: $" }""");
        File.WriteAllText(_folder.File("zh-TW.json"), """{ "MainMenu/level": "等級" }""");
        File.WriteAllText(_folder.File("ar.json"), """{ "MainMenu/level": "مستوى" }""");

        var source = LocalizationFolder.Load(_folder.Path);

        Assert.Equal(new[] { "English", "Arabic", "Chinese Traditional" }, source.Languages.Select(l => l.Name));
        Assert.True(source.TryGetText("en", "Store/price", out var price));
        Assert.Equal("Price: $", price);
        Assert.True(source.TryGetText("zh-TW", "MainMenu/level", out var level));
        Assert.Equal("等級", level);
        Assert.False(source.TryGetText("en", "missing", out _));
        Assert.True(source.Languages[1].IsRightToLeft);
        Assert.False(source.Languages[2].IsRightToLeft);
    }

    [Fact]
    public void BrokenFilesAndEntriesAreLoggedAndSkipped()
    {
        File.WriteAllText(_folder.File("languages.json"), """{ "en": "English", "fr": "French", "../x": "Escape", "de": "", "en ": "English" }""");
        File.WriteAllText(_folder.File("en.json"), """{ "MainMenu/level": "Level", "MainMenu/count": 3 }""");
        File.WriteAllText(_folder.File("fr.json"), """{ "MainMenu/level": "Niveau", """);
        using var log = new LogCapture();

        var source = LocalizationFolder.Load(_folder.Path);

        Assert.Equal(new[] { "en", "fr" }, source.Languages.Select(l => l.Code));
        Assert.True(source.TryGetText("en", "MainMenu/level", out _));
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

        var source = LocalizationFolder.Load(_folder.File("nowhere"));

        Assert.Empty(source.Languages);
        Assert.Equal(1, log.Count(LogLevel.Error, _folder.File("nowhere")));
    }
}
