using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>A green button at the bottom that goes to the other scene through the scene flow.</summary>
public static class SceneSwitchButton
{
    /// <summary>Adds the button; it loads <paramref name="target"/> when pressed.</summary>
    public static Button Build(SceneContext ctx, string label, string target)
    {
        var buttonObject = ctx.Scene.CreateObject("SwitchScene", ctx.Canvas);
        buttonObject.AddComponent<RectTransform>(r => r.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(300f, 100f)));
        buttonObject.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#4CCB5A");
            i.Sprite = Sprite.Rounded(0.3f) with { EdgeHeight = 10f, Accent = new Color(0f, 0.2f, 0f, 0.45f) };
        });
        var button = buttonObject.AddComponent<Button>();
        var labelObject = ctx.Scene.CreateObject("Label", buttonObject);
        labelObject.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, new Vector2(0f, -5f), Vector2.Zero));
        labelObject.AddComponent<Text>(t =>
        {
            t.Value = label;
            t.FontSize = 46f;
            t.OutlineColor = new Color(0f, 0.25f, 0f, 0.8f);
        });
        var flow = ctx.Hub;
        button.OnClick.AddListener(() =>
        {
            if (target == SceneNames.SCENE_MATCH)
            {
                flow.ScenedManager.GoMatch();
            }
            else
            {
                flow.ScenedManager.GoTraining();
            }
        });
        return button;
    }
}
