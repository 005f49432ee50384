using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class FontLibraryTests
{
    [Fact]
    public void Fontconfig_finds_the_games_typeface_file()
    {
        var path = FontLibrary.FindFontFile("DejaVu Sans:bold");

        Assert.NotNull(path);
        Assert.True(File.Exists(path));
        Assert.EndsWith(".ttf", path, StringComparison.OrdinalIgnoreCase);
    }
}
