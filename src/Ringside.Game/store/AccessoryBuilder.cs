/*
 * Turns the store catalogue into the list of Accessory entries that one boxer's
 * AccessoryController switches between. Build hides the plain look, puts a controller on the
 * body's root, then lets one Add method per item type make the meshes and register them. All
 * models are built up front, and later choices only change which are shown and how they are
 * coloured. The closing Refresh needs both the hub subscription and the filled list, so it comes
 * last.
 */
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Store;

/// <summary>
/// Dresses one built boxer for the store: every hair style, beard, shorts and glove model of the catalogue
/// under the boxer's joints, fitted to its muscle stage, plus one entry per skin colour, and the
/// <see cref="AccessoryController"/> that shows the chosen ones. The builder's plain hair, shorts and mitts
/// are hidden for good: the accessories replace them.
/// </summary>
public static class AccessoryBuilder
{
    /// <summary>
    /// Adds a new controller and a new set of meshes on each call, so run it once per body. With a
    /// null changer the skin entries still exist, but opening one colours nothing.
    /// </summary>
    public static AccessoryController Build(BoxerBody body, StoreCatalog catalog, CharachterControlChanger? changer, GameManager hub)
    {
        HideBuilderLook(body);
        var controller = body.Root.AddComponent<AccessoryController>();
        // Must come before Refresh, which returns at once while the controller is not subscribed
        // to the hub.
        controller.Initialize(hub);
        controller.HairColors.AddRange(catalog.hairColors);
        var head = body.Joint(BoxerJoints.Head);
        foreach (var product in catalog.products)
        {
            switch (product.AccessoryType)
            {
                case AccessoryTypes.Hair:
                    AddHair(controller, head, product.id);
                    break;
                case AccessoryTypes.Beard:
                    AddBeard(controller, head, product.id, body.Proportions);
                    break;
                case AccessoryTypes.Short:
                    AddShorts(controller, body, product.id);
                    break;
                case AccessoryTypes.Gloves:
                    AddGloves(controller, body, product.id);
                    break;
                // Products of other types, such as punch bags and special moves, have nothing to
                // wear and get no entry.
                default:
                    break;
            }
        }

        for (int i = 0; i < catalog.skinColors.Count; i++)
        {
            // The id is the position in skinColors, so reordering that list changes what a stored
            // id means. With no Object, Parts or Renderer, closing the entry does nothing and
            // opening it only passes the colour to the changer.
            controller.Accessories.Add(new Accessory
            {
                id = i,
                AccessoryTypes = AccessoryTypes.SkinColor,
                Material = new Material(catalog.skinColors[i], "SkinColor" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                ControlChanger = changer,
            });
        }

        // Applies the stored look now, because a hidden model's Start does not run until it is
        // swapped in.
        controller.Refresh();
        return controller;
    }

    /// <summary>Hides the builder's plain hair, shorts and mitts, which the accessories replace.</summary>
    public static void HideBuilderLook(BoxerBody body)
    {
        body.Hair.SetActive(false);
        Hide(body.Joint(BoxerJoints.Hips), "Shorts");
        Hide(body.Joint(BoxerJoints.Hips), "Waistband");
        Hide(body.Joint(BoxerJoints.ThighL), "ShortsLeg");
        Hide(body.Joint(BoxerJoints.ThighR), "ShortsLeg");
        foreach (string glove in (ReadOnlySpan<string>)[BoxerJoints.GloveL, BoxerJoints.GloveR])
        {
            Hide(body.Joint(glove), "Mitt");
            Hide(body.Joint(glove), "Thumb");
            Hide(body.Joint(glove), "Cuff");
        }
    }

    /// <summary>
    /// A piece the joint does not have is skipped.
    /// </summary>
    private static void Hide(SceneObject joint, string name) => joint.Find(name)?.SetActive(false);

    private static void AddHair(AccessoryController controller, SceneObject head, int id)
    {
        // Each style gets its own material; the white is a start value that Refresh overwrites
        // with the chosen hair colour when the catalogue has any.
        var material = new Material(Engine.Mathematics.Color.White, "Hair" + id.ToString(System.Globalization.CultureInfo.InvariantCulture)) { Glossiness = 0.12f };
        var (group, main) = HairMeshes.Build(head, id, material);
        controller.Accessories.Add(new Accessory { id = id, AccessoryTypes = AccessoryTypes.Hair, Object = group, Renderer = main });
    }

    private static void AddBeard(AccessoryController controller, SceneObject head, int id, BoxerProportions proportions)
    {
        var material = new Material(Engine.Mathematics.Color.White, "Beard" + id.ToString(System.Globalization.CultureInfo.InvariantCulture)) { Glossiness = 0.08f };
        // Id 0 returns a null group and renderer, yet is still registered, so the fallback to id 0
        // finds an entry that shows no beard.
        var (group, main) = BeardMeshes.Build(head, id, material, proportions);
        controller.Accessories.Add(new Accessory { id = id, AccessoryTypes = AccessoryTypes.Beard, Object = group, Renderer = main });
    }

    private static void AddShorts(AccessoryController controller, BoxerBody body, int id)
    {
        var (seat, legL, legR, main) = ShortsMeshes.Build(body, id);
        // The seat is the Object that IsShown reads; the legs go into Parts so they are shown and
        // hidden with it. Material stays unset, so opening keeps the one the meshes were built
        // with.
        var accessory = new Accessory { id = id, AccessoryTypes = AccessoryTypes.Short, Object = seat, Renderer = main };
        accessory.Parts.Add(legL);
        accessory.Parts.Add(legR);
        controller.Accessories.Add(accessory);
    }

    private static void AddGloves(AccessoryController controller, BoxerBody body, int id)
    {
        var (left, right, main) = GloveMeshes.Build(body, id);
        var accessory = new Accessory { id = id, AccessoryTypes = AccessoryTypes.Gloves, Object = left, Renderer = main };
        accessory.Parts.Add(right);
        controller.Accessories.Add(accessory);
    }
}
