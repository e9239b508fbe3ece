using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Store;

namespace Ringside.Game.Scenes;

/// <summary>What the store's preview scenes open: look sets on every muscle stage, the store on a tab, a tutorial.</summary>
public static class StorePreviews
{
    /// <summary>Dresses the record in set <paramref name="set"/> and lines the four stage models up facing the camera.</summary>
    public static void ShowLookSet(Scene scene, int set)
    {
        var hub = scene.FindComponent<GameManager>();
        if (hub is null)
        {
            return;
        }

        var record = hub.DataManager.StoreData;
        record.SaveAccessory(AccessoryTypes.Hair, set);
        record.SaveAccessory(AccessoryTypes.Beard, set);
        record.SaveAccessory(AccessoryTypes.Short, set);
        record.SaveAccessory(AccessoryTypes.Gloves, set);
        record.SaveAccessory(AccessoryTypes.HairColor, set);
        record.SaveAccessory(AccessoryTypes.BeardColor, (set + 3) % 8);
        record.SaveAccessory(AccessoryTypes.SkinColor, set % 6);
        var players = hub.PlayerManager.CharachterControlChanger.players;
        var camera = scene.FindComponent<Engine.Rendering.Camera>();
        scene.Find("UI")?.SetActive(false);
        if (camera is not null)
        {
            camera.Transform.Position = new Vector3(0.1f, 1.45f, 9.2f);
            camera.Transform.LookAt(new Vector3(0.1f, 1.05f, 0f));
        }

        for (int i = 0; i < players.Count; i++)
        {
            var model = players[i];
            model.SceneObject.SetActive(true);
            model.Transform.Position = new Vector3(-1.28f + (i * 0.92f), 0f, 0.6f);
            if (camera is not null)
            {
                var eye = camera.Transform.Position;
                model.Transform.LookAt(new Vector3(eye.X, 0f, eye.Z));
            }

            model.energyValueImage?.SceneObject.Parent?.SetActive(false);
        }
    }

    /// <summary>Opens the store (its button unlocked as after the store tutorial) on tab <paramref name="tab"/>.</summary>
    public static void OpenStore(Scene scene, int tab)
    {
        var hub = scene.FindComponent<GameManager>();
        if (hub is null)
        {
            return;
        }

        HideTutorials(hub);
        Prefs.Store_Tutorail = true;
        if (hub.StoreTabController.storeButton is { } button)
        {
            button.Interactable = true;
        }

        hub.StoreTabController.lockImage?.SetActive(false);
        hub.StoreTabController.SelectATab(tab);
        hub.MenuManager.OpenStore();
    }

    /// <summary>Shows tutorial <paramref name="index"/> of the manager's list (0 stats, 1 upgrade, 2 fight, 3 store).</summary>
    public static void ShowTutorial(Scene scene, int index)
    {
        var hub = scene.FindComponent<GameManager>();
        if (hub is null || index >= hub.TutorialManager.tutorials.Count)
        {
            return;
        }

        HideTutorials(hub);
        hub.TutorialManager.tutorials[index].Show();
    }

    private static void HideTutorials(GameManager hub)
    {
        foreach (var tutorial in hub.TutorialManager.tutorials)
        {
            tutorial.overlay?.SetActive(false);
        }
    }
}
