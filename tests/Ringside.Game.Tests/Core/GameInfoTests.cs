/*
 * Pins the data folder name to the exact text "Ringside".
 */
using Ringside.Game.Core;

namespace Ringside.Game.Tests.Core;

public class GameInfoTests
{
    [Fact]
    public void Data_folder_is_named_after_the_game() => Assert.Equal("Ringside", GameInfo.DataFolderName);
}
