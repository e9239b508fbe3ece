/*
 * Checks the star prompt in the match scene: pointing at a star or focusing it lights it and those
 * before it, and Enter takes the lit count as the rating and closes the prompt.
 */
using Ringside.Engine.Input;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Meta;

public class RateUsStarsTests
{
    [Fact]
    public void No_star_is_lit_before_the_player_points_at_one_then_it_and_those_before_it_light()
    {
        var game = new RealScene().Start(SceneNames.SCENE_MATCH);
        var prompt = game.Find<RateUsPrompt>();
        prompt.Open();
        game.Host.Step(1f / 60f);
        Assert.All(prompt.Stars, star => Assert.Equal(RateUsPrompt.UnlitStar, star.Color));

        // Index 2 is the third star; its centre is in canvas units and has to be converted to
        // screen units for the pointer queue.
        var third = prompt.Stars[2].SceneObject.GetComponent<RectTransform>()!.GetCanvasRect().Center;
        game.Host.Input.QueuePointerMove(CanvasScaler.CanvasToScreen(third, game.Host.Viewport));
        game.Host.Step(1f / 60f);

        Assert.Equal(3, prompt.LitStars);
        Assert.Equal([true, true, true, false, false], prompt.Stars.ConvertAll(star => star.Color != RateUsPrompt.UnlitStar));
    }

    [Fact]
    public void The_keyboard_lights_the_focused_star_and_Enter_rates_with_it()
    {
        var game = new RealScene().Start(SceneNames.SCENE_MATCH);
        var prompt = game.Find<RateUsPrompt>();
        // The pointer is parked away from the stars so that hovering cannot light one in place of
        // the focus.
        game.Host.Input.QueuePointerMove(new System.Numerics.Vector2(1f, 1f));
        prompt.Open();

        // Four presses light four stars, so the first press lands on the first star.
        for (int i = 0; i < 4; i++)
        {
            game.Host.PressKey(Key.Down);
            game.Host.Step(1f / 60f);
        }

        Assert.Equal(4, prompt.LitStars);
        game.Host.PressKey(Key.Enter);
        game.Host.Step(1f / 60f);
        Assert.Equal(4, prompt.ChosenStars);
        Assert.False(prompt.IsOpen);
    }
}
