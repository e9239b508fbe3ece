using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>Brings a tab to the front of its siblings' draw order.</summary>
public class TabController : MyBehaviour
{
    public int tabCount;

    public void SetTabFront(SceneObject tab) => tab.Transform.SetSiblingIndex(tabCount);
}
