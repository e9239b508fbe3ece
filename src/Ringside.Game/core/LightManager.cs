using Ringside.Engine.Objects;

namespace Ringside.Game.Core;

/// <summary>Switches the gym between its default light and the store's light.</summary>
public class LightManager : MyBehaviour
{
    public SceneObject? mDefaultLight;
    public SceneObject? mStoreLight;

    public void OpenDefaultLight()
    {
        mDefaultLight?.SetActive(true);
        mStoreLight?.SetActive(false);
    }

    public void OpenStoreLight()
    {
        mDefaultLight?.SetActive(false);
        mStoreLight?.SetActive(true);
    }
}
