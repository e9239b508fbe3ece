using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Store;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Tests.Training;

namespace Ringside.Game.Tests.Store;

/// <summary>
/// The real gym for a returning player whose store is open to them: past the first-start explanation and
/// the store tutorial, with the balances the test gives. Clicks go through the real store menu.
/// </summary>
internal sealed class StoreGym
{
    public StoreGym(float money = 0f, float diamonds = 0f, Action<MemoryKeyValueStore>? prepare = null)
    {
        Game = new RealScene(store =>
        {
            store.SetInt("isFirst", 1);
            store.SetInt("StatsTutorail", 1);
            store.SetInt("StoreTutorail", 1);
            store.SetFloat("money", money);
            store.SetFloat("diamond", diamonds);
            prepare?.Invoke(store);
        });
        Game.Host.SetService<Ringside.Game.Platform.IRewardedVideoService>(Video);
    }

    public RealScene Game { get; }

    public UpgradeVideoStub Video { get; } = new();

    public MemoryKeyValueStore Store => Game.Store;

    public GameManager Hub => Game.Hub;

    public StoreData Record => Hub.DataManager.StoreData;

    public StoreGym Start()
    {
        Game.Start("training");
        return this;
    }

    public void OpenTab(string tab)
    {
        if (!Hub.MenuManager.StoreMenu!.ActiveSelf)
        {
            Game.Click("UI/StoreButton");
        }

        Game.Click("Overlay/Store/Panel/Tabs/Tab" + tab);
        Game.Host.Step(1f / 60f);
    }

    public AccessoryItem Item(string tab, int id) =>
        Game.Scene.Find($"Overlay/Store/Panel/Tab{tab}/Item{id}")!.GetComponent<AccessoryItem>()!;

    public void Press(string tab, int id) => Game.Click($"Overlay/Store/Panel/Tab{tab}/Item{id}");

    /// <summary>Every accessory controller of the scene's player models.</summary>
    public List<AccessoryController> Models()
    {
        var list = new List<AccessoryController>();
        Game.Scene.FindComponents(list, includeInactive: true);
        return list;
    }

    /// <summary>A fresh program on a copy of what this one has stored, as after a restart.</summary>
    public StoreGym Restart()
    {
        var values = Store.Snapshot();
        var next = new StoreGym(prepare: store =>
        {
            foreach (var value in values)
            {
                switch (value.Kind)
                {
                    case StoredValueKind.Int: store.SetInt(value.Key, value.Int); break;
                    case StoredValueKind.Float: store.SetFloat(value.Key, value.Float); break;
                    default: store.SetString(value.Key, value.String ?? string.Empty); break;
                }
            }
        });
        return next;
    }
}
