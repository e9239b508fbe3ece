using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// Opens the store button after the third win of the first league and points at it; a press on the button
/// hides the tutorial. Until then the button stays locked.
/// </summary>
public class ShopTutorial : Tutorial
{
    public const int WINS_NEEDED = 3;

    public Button? storeButton;
    public SceneObject? lockImage;

    private bool _listening;

    public override void Control()
    {
        if (Prefs.League == 0 && Prefs.GetIntData(PrefsValue.LEVEL) == WINS_NEEDED && !Prefs.Store_Tutorail)
        {
            Show();
        }
    }

    public override void Show()
    {
        if (storeButton is not null)
        {
            storeButton.Interactable = true;
            // Drawn above the dimmed screen, or the button it points at could not be pressed.
            storeButton.Transform.SetAsLastSibling();
            if (!_listening)
            {
                storeButton.OnClick.AddListener(Hide);
                _listening = true;
            }
        }

        lockImage?.SetActive(false);
        overlay?.SetActive(true);
        Prefs.Store_Tutorail = true;
    }

    public override void Hide()
    {
        overlay?.SetActive(false);
        if (storeButton is not null && _listening)
        {
            storeButton.OnClick.RemoveListener(Hide);
            _listening = false;
        }
    }
}
