/*
 * Plays the game at random from a seed, one action at a time, and checks the log after each. Act
 * draws an action, performs it and returns a short description; the loop then steps one to three
 * frames and notes the scene. The random draws share one generator, so adding, removing or
 * reordering a draw changes everything that follows for a given seed.
 */
using System.Numerics;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Input;
using Ringside.Game.Core;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Scenes;

/// <summary>
/// A standing guard: thousands of seeded random taps, clicks on what is clickable, keys, typed text and
/// scene loads on the real scenes, with uneven frame steps. Any exception or error line fails it, and the
/// failure names the step and the last actions so the run can be replayed with the same seed.
/// </summary>
public class FuzzGuardTests
{
    private const int Actions = 3000;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    /// <summary>
    /// 1/60 stands here twice, so it is drawn two times in five; the long steps imitate stalls.
    /// </summary>
    private static readonly float[] Steps = [1f / 60f, 1f / 60f, 1f / 30f, 0.1f, 0.25f];
    /// <summary>
    /// Awkward input for text fields: blanks only, Chinese, a control character, a right-to-left
    /// override, a combining accent, full-width letters and a line break.
    /// </summary>
    private static readonly string[] Texts = ["Ana", "  ", "王小明", "Zoë\u0007", "\u202Eevil", "Nguyê\u0323n", "ＡＢ", "x\n"];
    private static readonly string[] SceneNamesToLoad = [SceneNames.SCENE_TRAINING, SceneNames.SCENE_MATCH];

    [Theory]
    [InlineData(20261224, SceneNames.SCENE_TRAINING)]
    [InlineData(9, SceneNames.SCENE_MATCH)]
    public void Random_play_on_the_real_scenes_raises_no_exception_and_logs_no_error(int seed, string firstScene)
    {
        // Capturing begins before the game is built, so errors during loading count too.
        using var log = new LogCapture();
        var recent = new Queue<string>();
        var scenesSeen = new HashSet<string>();
        int clicked = 0;
        var random = new Random(seed);
        try
        {
            var game = new RealScene(store => store.SetFloat("money", 5000f)).Start(firstScene);
            for (int i = 0; i < Actions; i++)
            {
                try
                {
                    string action = Act(game, random);
                    // Only successful clicks begin with "clicked "; refused ones and an empty list
                    // return other words and are not counted.
                    clicked += action.StartsWith("clicked ", StringComparison.Ordinal) ? 1 : 0;
                    recent.Enqueue(action);
                    // Keeps the last 12 actions, enough for a readable failure message.
                    if (recent.Count > 12)
                    {
                        recent.Dequeue();
                    }

                    int frames = 1 + random.Next(3);
                    for (int f = 0; f < frames; f++)
                    {
                        game.Host.Step(Steps[random.Next(Steps.Length)]);
                    }

                    scenesSeen.Add(game.Scene.Name);
                }
                catch (Exception e)
                {
                    // An action that throws inside Act has not been queued yet, so the list then
                    // ends with the action before it.
                    throw new InvalidOperationException($"Step {i} (seed {seed}) threw after: {string.Join(" | ", recent)}", e);
                }

                var errors = log.Entries.FindAll(entry => entry.Level >= LogLevel.Error).ConvertAll(entry => entry.Message);
                Assert.True(errors.Count == 0, $"Step {i} (seed {seed}) logged an error: {string.Join(" / ", errors)} after: {string.Join(" | ", recent)}");
            }

            // The run really went through both scenes and pressed things in them.
            Assert.Equal(SceneNamesToLoad.Length, scenesSeen.Count);
            // A click is drawn in about 25 of 100 turns, some 750 of 3000. Asking for more than
            // 300 leaves room for refusals but catches a run that hardly pressed anything.
            Assert.True(clicked > Actions / 10, $"only {clicked} clicks landed");
        }
        finally
        {
            // Runs after a failure as well, so that the random play leaves no static state to
            // later tests.
            GameRun.StartFresh();
        }
    }

    private static string Act(RealScene game, Random random)
    {
        // Out of 100 rolls, 40 tap a random point, 15 tap without a point, 25 click a listed
        // object, 12 press a key, 5 type text and 3 load a scene. Each test below relies on the
        // earlier ones having returned.
        int roll = random.Next(100);
        if (roll < 40)
        {
            var point = new Vector2(random.NextSingle() * 720f, random.NextSingle() * 1280f);
            game.Host.Tap(point);
            return $"tapat {point.X:0.#} {point.Y:0.#}";
        }

        if (roll < 55)
        {
            game.Host.Tap();
            return "tap";
        }

        if (roll < 80)
        {
            // The list is fetched anew for each click, because earlier actions may have opened,
            // closed or replaced what can be clicked.
            var paths = game.Host.ListClickable();
            if (paths.Count == 0)
            {
                return "click (nothing clickable)";
            }

            string path = paths[random.Next(paths.Count)];
            return (game.Host.Click(path, out _) ? "clicked " : "click refused ") + path;
        }

        if (roll < 92)
        {
            var key = Keys[random.Next(Keys.Length)];
            game.Host.PressKey(key);
            return "key " + key;
        }

        if (roll < 97)
        {
            string text = Texts[random.Next(Texts.Length)];
            game.Host.TypeText(text);
            return "type " + text;
        }

        string scene = SceneNamesToLoad[random.Next(SceneNamesToLoad.Length)];
        game.Host.Scenes.Load(scene);
        return "scene " + scene;
    }
}
