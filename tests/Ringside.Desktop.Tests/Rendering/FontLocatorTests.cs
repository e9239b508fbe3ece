/*
 * Checks the order in which FontLocator looks for a font: the user's setting, then the known
 * paths, then fontconfig's answer. The file system is replaced by a set of existing paths and
 * fontconfig by a counting callback, so no installed font matters.
 */
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public class FontLocatorTests
{
    private const string Setting = "/home/me/fonts/Chunky.ttf";
    private const string Matched = "/usr/share/fonts/matched/Sans-Bold.otf";

    /// <summary>
    /// Both readme.txt paths count as existing, so those rows show that existence alone does not
    /// make a path usable as a font.
    /// </summary>
    [Theory]
    [InlineData(Setting, true, true, Matched, Setting)]
    [InlineData(Setting, false, true, Matched, "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    [InlineData("/home/me/fonts/readme.txt", true, true, Matched, "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    [InlineData(null, false, false, Matched, Matched)]
    [InlineData(null, false, false, "/usr/share/fonts/matched/readme.txt", null)]
    [InlineData(null, false, false, "", null)]
    [InlineData(null, false, false, null, null)]
    public void Setting_then_the_known_faces_then_fontconfig_which_is_asked_only_when_needed(string? setting, bool settingExists, bool knownFacesExist, string? matched, string? expected)
    {
        var existing = new HashSet<string>(knownFacesExist ? FontLocator.CommonPaths : []);
        if (settingExists && setting is not null)
        {
            existing.Add(setting);
        }

        if (matched is not null)
        {
            existing.Add(matched);
        }

        int asked = 0;
        string? found = FontLocator.Find(setting, () => { asked++; return matched; }, existing.Contains);

        Assert.Equal(expected, found);
        // Fontconfig must not be asked once a setting or known face is found, and exactly once
        // otherwise.
        Assert.Equal(knownFacesExist || (settingExists && setting == found) ? 0 : 1, asked);
    }

    [Fact]
    public void Known_faces_are_tried_in_order()
    {
        // Two known paths exist here, and the earlier one in the list must win.
        string second = FontLocator.CommonPaths[4];
        Assert.Equal(second, FontLocator.Find(null, () => null, p => p == second || p == FontLocator.CommonPaths[^1]));
    }
}
