using Ringside.Engine.Objects;

namespace Ringside.Game.Meta;

/// <summary>
/// Shows its mark while the game's saves fail (a full disk, a folder that stopped taking writes) and hides it
/// once one gets through again: the changes are only in memory meanwhile, and a player who quits should know.
/// </summary>
public sealed class SaveTroubleMark : Component
{
    public SceneObject? Mark;

    private bool _shown = true;

    protected override void OnEnable() => Show(Host.Store.IsSaveFailing);

    protected override void Update()
    {
        bool failing = Host.Store.IsSaveFailing;
        if (failing != _shown)
        {
            Show(failing);
        }
    }

    private void Show(bool failing)
    {
        _shown = failing;
        Mark?.SetActive(failing);
    }
}
