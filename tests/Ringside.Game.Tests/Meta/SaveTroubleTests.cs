using Ringside.Engine.Storage;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Meta;

/// <summary>Saves that stop reaching the disk show on the gear and in the settings' SAVE tab, and only while they fail.</summary>
public sealed class SaveTroubleTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_gear_and_the_save_tab_say_so_while_saves_fail_and_not_before_or_after()
    {
        var store = new FailingSaves();
        var game = new RealScene(store: store).Start(SceneNames.SCENE_TRAINING);
        var gearMark = GearMark(game);
        var settings = game.Find<Settings>();
        settings.Open();
        game.Scene.Find("Overlay/Settings/Panel/Box/TabSave")!.GetComponent<Button>()!.PerformClick();
        game.Host.Step(Frame);
        var notice = game.Scene.Find("Overlay/Settings/Panel/Box/SaveTrouble/Words")!;
        var before = (gearMark.ActiveInHierarchy, notice.ActiveInHierarchy);

        store.Failing = true;
        game.Host.Step(Frame);
        var failing = (gearMark.ActiveSelf, notice.ActiveInHierarchy);
        store.Failing = false;
        game.Host.Step(Frame);
        var after = (gearMark.ActiveSelf, notice.ActiveInHierarchy);

        Assert.Equal((false, false), before);
        Assert.Equal((true, true), failing);
        Assert.Equal((false, false), after);
    }

    // The top bar is built per scene; its gear is the "Settings" object that carries a mark.
    private static Engine.Objects.SceneObject GearMark(RealScene game)
    {
        var marks = new List<SaveTroubleMark>();
        game.Scene.FindComponents(marks);
        return marks.Find(m => m.SceneObject.Name == "Settings")?.Mark ?? throw new InvalidOperationException("no mark on the gear");
    }

    private sealed class FailingSaves : MemoryKeyValueStore
    {
        public bool Failing { get; set; }

        public override bool IsSaveFailing => Failing;
    }
}
