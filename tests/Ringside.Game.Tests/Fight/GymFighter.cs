/*
 * Drives the real game scenes without a window, one frame of a sixtieth of a second at a time. The
 * constructor builds a program with a fixed seed and writes upgrade levels and tutorial flags to
 * its store before a scene loads. Load then opens a scene, and Hub, Control and Shown look up the
 * live objects on each read, so a test that loads again must read them again.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Training;
using Ringside.Testing;

namespace Ringside.Game.Tests.Fight;

/// <summary>The real gym and ring scenes on a headless host, with shortcuts to the fighter's parts.</summary>
internal sealed class GymFighter
{
    public const float Frame = 1f / 60f;

    private readonly FreshProgram _program;

    public GymFighter(int powerLevel = 0, int burnoutLevel = 0)
    {
        _program = new FreshProgram(seed: 11);
        foreach (var record in FreshProgram.Content.NewUpgradeRecords())
        {
            int level = record.type == DataType.POWER ? powerLevel : record.type == DataType.BURNOUT ? burnoutLevel : 0;
            Store.SetInt(record.recordName, level);
        }

        // A returning player: the first-run tutorials are behind them and cover nothing.
        foreach (string flag in (string[])["StatsTutorail", "IncrementalTutorail", "FightTutorail", "StoreTutorail"])
        {
            Store.SetInt(flag, 1);
        }
    }

    public MemoryKeyValueStore Store => _program.Store;

    public EngineHost Host => _program.Host;

    public GameManager Hub => GameManager.Instance!;

    public CharachterControlChanger Control => Hub.PlayerManager.CharachterControlChanger;

    public Player Shown => Hub.PlayerManager.Player;

    public GymFighter Load(string scene = SceneNames.SCENE_TRAINING)
    {
        Host.LoadScene(scene);
        Host.Step(Frame);
        return this;
    }

    public void Run(float seconds)
    {
        // Rounding keeps a float quotient just under a whole number from losing a frame: 0.3
        // seconds gives 18 steps.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame);
        }
    }

    public void SetLevel(DataType type, int level) => Store.SetInt(Hub.UpgradeManager.GetData(type)!.recordName, level);
}
