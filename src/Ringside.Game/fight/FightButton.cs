using Ringside.Engine.Animation;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// The gym's fight button: it pulses its clip when the fighter has become strong enough, but only while it
/// is clickable (the menus lock and unlock it).
/// </summary>
public class FightButton : MyBehaviour
{
    /// <summary>The button's clip animation, taken from its own object when it starts.</summary>
    public ClipAnimation? Animation;

    /// <summary>The button, taken from its own object when it starts.</summary>
    public Button? button;

    /// <summary>Plays the clip from its start while the button is clickable.</summary>
    public void Play()
    {
        if (button is { Interactable: true })
        {
            Animation?.Play();
        }
    }

    protected override void Start()
    {
        Animation = SceneObject.GetComponent<ClipAnimation>();
        button = SceneObject.GetComponent<Button>();
        GameManager.OnStatsEnoough += Play;
    }

    protected override void OnDestroy()
    {
        GameManager.OnStatsEnoough -= Play;
    }
}
