using System.Reflection;
using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.Tests.Architecture;

/// <summary>
/// The folders of the game and of the engine are layers: a folder uses only folders in the layers below
/// it, and folders of one layer do not use each other. The dependencies that go the other way today are
/// listed one by one as known back-edges; a new one fails this test, and a fixed one must leave its list,
/// so the lists only shrink.
/// </summary>
public class FolderDirectionTests
{
    // The hub and the stored state at the bottom, the outside services and the meta layer (sounds,
    // tutorials, analytics) low, the subsystems above them and scenes/, which assembles them, at the top.
    private static readonly string[][] GameLayers =
    [
        ["Core"],
        ["Platform"],
        ["Meta"],
        ["Training"],
        ["League"],
        ["Fight"],
        ["Offers"],
        ["Store"],
        ["Scenes"],
    ];

    // Plain values and the log at the bottom, the store, then the host's context that every component reaches
    // (clock, store, queues, services), the object model (scenes and their objects), the pieces components are
    // made of, the widgets, input routing and tweens, which reach into the widgets and the renderers, and on top
    // the host that builds every subsystem and runs the frame.
    private static readonly string[][] EngineLayers =
    [
        ["Mathematics", "Diagnostics", "Time"],
        ["Storage"],
        ["Runtime"],
        ["Objects"],
        ["Rendering", "Physics", "Audio", "Animation"],
        ["Particles", "UI"],
        ["Tweens", "Input"],
        ["Hosting"],
    ];

    // None left: the content and stored-state checks are assembled in scenes/ (or take their keys from there),
    // the hub's events carry an IFighter, the run tells the music of mode changes.
    private static readonly string[] GameBackEdges = [];

    // None: each subsystem names itself on the host's context, widgets see the routing through IWidgetInput.
    private static readonly string[] EngineBackEdges = [];

    [Theory]
    [InlineData("Game")]
    [InlineData("Engine")]
    public void Every_folder_uses_only_folders_in_the_layers_below_it_but_for_the_known_back_edges(string project)
    {
        var layout = Layout.Of(project);
        var known = new HashSet<string>(layout.KnownBackEdges, StringComparer.Ordinal);
        var wrong = new List<string>();
        foreach (var dependency in FolderGraph.Of(layout.Assembly, layout.Root).Dependencies)
        {
            if (!layout.PointsDown(dependency) && !known.Contains(dependency.ToString()))
            {
                wrong.Add(dependency.ToString());
            }
        }

        Assert.True(
            wrong.Count == 0,
            $"{project}: {wrong.Count} dependencies go up or sideways through the layers ({layout.Describe()}):\n  "
            + string.Join("\n  ", wrong)
            + "\nTurn each round (an event, a value passed in, a type in a lower folder) or place a new folder in the layers.");
    }

    [Theory]
    [InlineData("Game")]
    [InlineData("Engine")]
    public void Every_known_back_edge_is_still_in_the_code_and_goes_up_so_a_fixed_one_leaves_the_list(string project)
    {
        var layout = Layout.Of(project);
        var stillUp = new HashSet<string>(StringComparer.Ordinal);
        foreach (var dependency in FolderGraph.Of(layout.Assembly, layout.Root).Dependencies)
        {
            if (!layout.PointsDown(dependency))
            {
                stillUp.Add(dependency.ToString());
            }
        }

        var gone = Array.FindAll(layout.KnownBackEdges, edge => !stillUp.Contains(edge));
        Assert.True(gone.Length == 0, $"{project}: these are no longer back-edges; take them off the list:\n  " + string.Join("\n  ", gone));
    }

    private sealed record Layout(Assembly Assembly, string Root, string[][] Layers, string[] KnownBackEdges)
    {
        public static Layout Of(string project) => project switch
        {
            "Game" => new Layout(typeof(GameManager).Assembly, "Ringside.Game", GameLayers, GameBackEdges),
            "Engine" => new Layout(typeof(SceneObject).Assembly, "Ringside.Engine", EngineLayers, EngineBackEdges),
            _ => throw new ArgumentOutOfRangeException(nameof(project), project, "no such project"),
        };

        /// <summary>A folder missing from the layers uses nothing and is used by nothing, until it is placed.</summary>
        public bool PointsDown(FolderDependency dependency) => Level(dependency.FromFolder) > Level(dependency.ToFolder) && Level(dependency.ToFolder) >= 0;

        public string Describe() => "bottom to top: " + string.Join(" | ", Array.ConvertAll(Layers, layer => string.Join(", ", layer)));

        private int Level(string folder) => Array.FindIndex(Layers, layer => Array.IndexOf(layer, folder) >= 0);
    }
}
