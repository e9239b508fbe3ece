using Ringside.Engine.Mathematics;
using Ringside.Game.League;

namespace Ringside.Game.Scenes;

/// <summary>The leagues of the content folder on the hub's league table, and the table's row colours.</summary>
public static class LeaguePart
{
    /// <summary>Hands the leagues and the colours to the hub; both scenes need them (names, icons, the ring's table).</summary>
    public static void Build(SceneContext ctx)
    {
        ctx.Hub.LeaderBoardManager.LeagueDatas.AddRange(GameContent.Of(ctx.Scene.Host).Leagues);
        var colors = ctx.Hub.ColorManager;
        colors.LeaderBoardPlayerColor = Color.FromHex("#4CCB5A");
        colors.LeaderBoardRivalColor = Color.FromHex("#5B4B7A");
        colors.LeaderBoardRivalFirstColor = Color.FromHex("#E0A820");
        colors.LeaderBoardRivalSecondColor = Color.FromHex("#9AA4B5");
        colors.LeaderBoardRivalThirdColor = Color.FromHex("#B8734A");
    }
}
