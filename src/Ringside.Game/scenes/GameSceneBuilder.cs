using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.League;
using Ringside.Game.Meta;
using Ringside.Game.Offers;
using Ringside.Game.Store;
using Ringside.Game.Training;
using DataManager = Ringside.Game.Store.DataManager;
using StoreManager = Ringside.Game.Store.StoreManager;
using StoreTabController = Ringside.Game.Store.StoreTabController;

namespace Ringside.Game.Scenes;

/// <summary>
/// Authors what both scenes share: the hub first (so its start-up runs before anything else wakes), one
/// object per manager wired into it, the world root, the camera and the two UI canvases.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Sorting order of the main canvas.</summary>
    public const int CanvasOrder = 0;

    /// <summary>Sorting order of the overlay canvas (panels, prompts).</summary>
    public const int OverlayOrder = 10;

    /// <summary>Creates the hub, its managers, the world, the camera and the canvases.</summary>
    public static SceneContext Begin(Scene scene, GameMode startMode)
    {
        // A language stored meanwhile (a script's "set Language de") applies from this scene on.
        Texts.Choose(Prefs.Language);
        var hubObject = scene.CreateObject("GameManager");
        var hub = hubObject.AddComponent<GameManager>(g => g.modeGame = startMode);
        hubObject.AddComponent<LanguageRefresh>();
        WireManagers(scene, hubObject, hub);

        var world = scene.CreateObject("World");
        var cameraObject = scene.CreateObject("Camera", world);
        var camera = cameraObject.AddComponent<Camera>();
        var canvas = CreateCanvas(scene, "UI", CanvasOrder);
        var overlay = CreateCanvas(scene, "Overlay", OverlayOrder);
        return new SceneContext(scene, hub, world, camera, canvas, overlay);
    }

    /// <summary>A canvas stretched over the whole window.</summary>
    public static SceneObject CreateCanvas(Scene scene, string name, int sortingOrder)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        canvas.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        return canvas;
    }

    /// <summary>A light of the given kind under the world root.</summary>
    public static Light AddLight(SceneContext ctx, string name, LightKind kind, Color color, float intensity, Vector3 position, Vector3? lookAt = null)
    {
        var lightObject = ctx.Scene.CreateObject(name, ctx.World);
        lightObject.Transform.LocalPosition = position;
        if (lookAt is { } target)
        {
            lightObject.Transform.LookAt(target);
        }

        return lightObject.AddComponent<Light>(l =>
        {
            l.Kind = kind;
            l.Color = color;
            l.Intensity = intensity;
        });
    }

    /// <summary>One object per manager under the hub's object, each wired into its hub field; the upgrade records loaded.</summary>
    public static void WireManagers(Scene scene, SceneObject hubObject, GameManager hub)
    {
        T Manager<T>(string name)
            where T : MyBehaviour, new() => scene.CreateObject(name, hubObject).AddComponent<T>();

        hub.ColorManager = Manager<ColorManager>("ColorManager");
        hub.MenuManager = Manager<MenuManager>("MenuManager");
        hub.MenuManager.Initialize(hub);
        hub.UpgradeManager = Manager<UpgradeManager>("UpgradeManager");
        hub.PlayerManager = Manager<PlayerManager>("PlayerManager");
        hub.PlayerManager.Player = Manager<Player>("Player");
        hub.PlayerManager.CharachterControlChanger = Manager<CharachterControlChanger>("CharachterControlChanger");
        hub.AIManager = Manager<AIManager>("AIManager");
        hub.AIManager.AiCreator = Manager<AiCreator>("AiCreator");
        hub.AdManager = Manager<AdManager>("AdManager");
        hub.UIManager = Manager<UIManager>("UIManager");
        hub.UIManager.WaitingPanel = Manager<WaitingPanel>("WaitingPanel");
        hub.UIManager.LeaderBoardInGame = Manager<LeaderBoardInGame>("LeaderBoardInGame");
        hub.LeaderBoardManager = Manager<LeaderBoardManager>("LeaderBoardManager");
        hub.ProductManager = Manager<ProductManager>("ProductManager");
        hub.EntityManager = Manager<EntityManager>("EntityManager");
        hub.ScenedManager = Manager<ScenedManager>("ScenedManager");
        hub.RewardProductPanel = Manager<RewardProductPanel>("RewardProductPanel");
        hub.StoreManager = Manager<StoreManager>("StoreManager");
        hub.DataManager = Manager<DataManager>("DataManager");
        hub.TutorialManager = Manager<TutorialManager>("TutorialManager");
        hub.StoreTabController = Manager<StoreTabController>("StoreTabController");
        hub.CurrencyShopManager = Manager<CurrencyShopManager>("CurrencyShopManager");
        hub.PunchManager = Manager<PunchManager>("PunchManager");
        hub.LightManager = Manager<LightManager>("LightManager");
        hub.UpgradeManager.upgrades = GameContent.Of(scene.Host).NewUpgradeRecords();
    }
}
