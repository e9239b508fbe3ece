using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public class FontLocatorTests
{
    private const string Setting = "/home/me/fonts/Chunky.ttf";
    private const string Matched = "/usr/share/fonts/matched/Sans-Bold.otf";

    [Theory]
    [InlineData(Setting, Matched, true, true, Setting)]
    [InlineData(Setting, Matched, false, true, Matched)]
    [InlineData("/home/me/fonts/readme.txt", Matched, true, true, Matched)]
    [InlineData(null, Matched, false, true, Matched)]
    [InlineData(null, "", false, false, "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    [InlineData(null, null, false, false, "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    public void Setting_then_fontconfig_then_common_paths(string? setting, string? matched, bool settingExists, bool matchedExists, string expected)
    {
        var existing = new HashSet<string>(FontLocator.CommonPaths);
        if (settingExists && setting is not null)
        {
            existing.Add(setting);
        }

        if (matchedExists && matched is not null)
        {
            existing.Add(matched);
        }

        Assert.Equal(expected, FontLocator.Find(setting, () => matched, existing.Contains));
    }

    [Fact]
    public void Common_paths_are_tried_in_order_and_none_found_gives_null()
    {
        string second = FontLocator.CommonPaths[4];
        Assert.Equal(second, FontLocator.Find(null, () => null, p => p == second || p == FontLocator.CommonPaths[^1]));
        Assert.Null(FontLocator.Find(null, () => null, _ => false));
    }
}
