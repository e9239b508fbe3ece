/*
 * Checks that the gym's buttons can be walked with the arrow keys at portrait and landscape sizes.
 * ReadyGym builds a scene in which the listed buttons can be pressed, and Move puts the focus on
 * one button, presses an arrow and reports where the focus went. One test gathers these moves into
 * a directed graph and searches it from each button; the other pins single moves whose result
 * depends on the layout.
 */
using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Meta;

public class GymFocusTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Scene paths that serve both as starting points and as the goals to be reached. A path added
    /// here must belong to a selectable that ReadyGym leaves interactable, or the reachability test
    /// fails before it makes a move.
    /// </summary>
    private static readonly string[] GymButtons =
    [
        "UI/Upgrades/INCOME", "UI/Upgrades/POWER", "UI/Upgrades/BURNOUT", "UI/StoreButton", "UI/FightButton",
        "UI/BoxingImage", "UI/SpecialMove", "UI/TopBar/Money/AddMoney", "UI/TopBar/Diamond/AddDiamonds", "UI/TopBar/Settings",
    ];

    private static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    // Past the tutorials, with the store and the fight open and the combo button's first countdown run out.
    private static RealScene ReadyGym(float width, float height)
    {
        var game = new RealScene(store =>
        {
            store.SetInt(PrefsValue.ISFIRST, 1);
            store.SetInt("StoreTutorail", 1);
            store.SetFloat("money", 100000f);
            foreach (string stat in (string[])["Power", "Income", "Burnout"])
            {
                store.SetInt("Upgrade" + stat, 5);
            }
        });
        // The size is set before the scene starts, so the layout is built for it from the first
        // frame.
        game.Host.Viewport = new Vector2(width, height);
        game.Start(SceneNames.SCENE_TRAINING);
        game.Host.RunFor(6f);
        return game;
    }

    /// <summary>
    /// Sets the focus directly, so the result depends on this one arrow and not on earlier moves.
    /// Returns the path of the focused object, the same path when the arrow leads nowhere, or null
    /// when nothing holds the focus.
    /// </summary>
    private static string? Move(RealScene game, string from, Key arrow)
    {
        game.Host.Input.SetFocused(game.Scene.Find(from)!.GetComponent<Selectable>());
        game.Host.PressKey(arrow);
        game.Host.Step(Frame);
        return game.Host.Input.Focused?.SceneObject.Transform.GetPath();
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(720f, 1280f)]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    public void Every_button_of_the_gym_is_reached_from_every_other_by_arrows(float width, float height)
    {
        var game = ReadyGym(width, height);
        var moves = new Dictionary<string, List<string>>();
        foreach (string from in GymButtons)
        {
            Assert.True(game.Scene.Find(from)!.GetComponent<Selectable>()!.IsInteractableInHierarchy, from + " can be pressed");
            moves[from] = [];
            foreach (var arrow in Arrows)
            {
                // A lost focus or an arrow that stays put adds no edge, so only real moves can
                // connect two buttons.
                if (Move(game, from, arrow) is { } to && to != from)
                {
                    moves[from].Add(to);
                }
            }
        }

        // Breadth-first search from each button in turn. Edges are one-way: reaching B from A says
        // nothing about the way back, so a single start would not be enough.
        foreach (string start in GymButtons)
        {
            var reached = new HashSet<string> { start };
            var next = new Queue<string>([start]);
            while (next.TryDequeue(out string? at))
            {
                // The focus may land on something outside GymButtons. It counts as reached but has
                // no recorded moves, so the search ends there.
                foreach (string to in moves.GetValueOrDefault(at) ?? [])
                {
                    // Add returns false for a path already seen, which keeps cycles from queueing
                    // it again.
                    if (reached.Add(to))
                    {
                        next.Enqueue(to);
                    }
                }
            }

            // Lists the unreachable pairs by name, so a failure shows which link is missing.
            Assert.Empty(GymButtons.Where(b => !reached.Contains(b)).Select(b => start + " never reaches " + b));
        }
    }

    // A button beside another and a little higher is not "up" from it, nor one below and a little to the side "left".
    [Theory]
    [InlineData(540f, 960f, "UI/SpecialMove", Key.Down, "UI/FightButton")]
    [InlineData(540f, 960f, "UI/SpecialMove", Key.Left, "UI/StoreButton")]
    [InlineData(540f, 960f, "UI/SpecialMove", Key.Right, "UI/SpecialMove")]
    [InlineData(540f, 960f, "UI/SpecialMove", Key.Up, "UI/TopBar/Settings")]
    [InlineData(540f, 960f, "UI/TopBar/Settings", Key.Down, "UI/SpecialMove")]
    [InlineData(540f, 960f, "UI/TopBar/Money/AddMoney", Key.Up, "UI/TopBar/Money/AddMoney")]
    [InlineData(540f, 960f, "UI/TopBar/Money/AddMoney", Key.Down, "UI/StoreButton")]
    [InlineData(540f, 960f, "UI/StoreButton", Key.Up, "UI/TopBar/Money/AddMoney")]
    [InlineData(540f, 960f, "UI/StoreButton", Key.Left, "UI/BoxingImage")]
    [InlineData(540f, 960f, "UI/FightButton", Key.Left, "UI/StoreButton")]
    [InlineData(540f, 960f, "UI/FightButton", Key.Down, "UI/Upgrades/BURNOUT")]
    [InlineData(1280f, 720f, "UI/SpecialMove", Key.Down, "UI/FightButton")]
    [InlineData(1280f, 720f, "UI/SpecialMove", Key.Left, "UI/Upgrades/BURNOUT")]
    [InlineData(1280f, 720f, "UI/TopBar/Money/AddMoney", Key.Down, "UI/Upgrades/POWER")]
    [InlineData(1280f, 720f, "UI/StoreButton", Key.Right, "UI/Upgrades/INCOME")]
    [InlineData(1280f, 720f, "UI/StoreButton", Key.Left, "UI/BoxingImage")]
    [InlineData(1280f, 720f, "UI/Upgrades/BURNOUT", Key.Right, "UI/FightButton")]
    public void An_arrow_goes_to_the_nearest_button_that_lies_that_way(float width, float height, string from, Key arrow, string expected)
    {
        var game = ReadyGym(width, height);

        // Where from and expected are equal, as for Right from SpecialMove at 540 by 960, the
        // arrow has no target and the focus must stay.
        Assert.Equal(expected, Move(game, from, arrow));
    }
}
