/*
 * Checks the store's item pictures, which show a small model in place of a flat icon. Each picture
 * holds an inactive model with a camera of its own, so the world does not draw it while the
 * picture does. The tests open tabs and press items or swatches, then inspect that model through
 * helpers: Meshes finds the visible meshes, and Groups and ColourOf build on it to tell which item
 * is shown and in what colour. Version and Builds are counters, compared before and after a change
 * to see whether a picture was redrawn or built again.
 */
using System.Text.RegularExpressions;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;
using Ringside.Game.Store;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Store;

public class ItemPictureTests
{
    /// <summary>
    /// Group is the name prefix of the item's objects in the model. It stays empty for bags and
    /// moves, whose cases below do not look for a group.
    /// </summary>
    private static readonly (string Tab, AccessoryTypes Type, string Group)[] Tabs =
    [
        ("HAIR", AccessoryTypes.Hair, "Hair"),
        ("SHORTS", AccessoryTypes.Short, "Shorts"),
        ("GLOVES", AccessoryTypes.Gloves, "Gloves"),
        ("BEARD", AccessoryTypes.Beard, "Beard"),
        ("BAG", AccessoryTypes.PunchBag, ""),
        ("MOVE", AccessoryTypes.SpecialMove, ""),
    ];

    [Fact]
    public void Every_item_of_every_tab_shows_its_own_model_instead_of_the_catalogue_icon()
    {
        var gym = new StoreGym().Start();
        var bags = gym.Hub.ProductManager.punchBags;
        var moveEffects = new List<string>();
        foreach (var (tab, type, group) in Tabs)
        {
            gym.OpenTab(tab);
            var products = gym.Hub.StoreManager.GetItemOfType(type);
            // An empty product list would let the loop below pass without checking anything.
            Assert.NotEmpty(products);
            foreach (var product in products)
            {
                var item = gym.Item(tab, product.id);
                var picture = item.itemPicture!;
                var model = picture.Model;
                string what = $"{tab} {product.id} ({product.name})";
                Assert.True(model is not null, $"{what} has no model");
                Assert.True(picture.picture!.Enabled && picture.picture.Model == model, $"{what}: its model is not the one shown");
                Assert.False(picture.icon!.Enabled, $"{what} still draws the catalogue icon");
                Assert.False(model!.ActiveSelf, $"{what}: the world would draw the model too");
                // The model root is inactive, so a search without includeInactive could miss its
                // camera.
                Assert.NotNull(model.GetComponentInChildren<Camera>(includeInactive: true));
                Assert.True(Meshes(model).Count > 0, $"{what} has no meshes");
                switch (type)
                {
                    case AccessoryTypes.PunchBag:
                        // The picture must use the very material of the bag at the index equal to
                        // the product id, so the list order and the ids have to stay in step.
                        Assert.Contains(Meshes(model), r => r.Material == bags[product.id].Material);
                        break;
                    case AccessoryTypes.SpecialMove:
                        // A move is told apart by the names of the direct children of its Effect
                        // object, joined into one string and compared after the loops.
                        moveEffects.Add(string.Join(",", Names(model.Find("Effect")!)));
                        break;
                    default:
                        // The item's own group and no other of its type; a bald head or a shaved chin has none.
                        bool none = (type, product.id) is (AccessoryTypes.Hair, 6) or (AccessoryTypes.Beard, 0);
                        // Gloves are worn as two objects of the same name, so gloves 2 gives
                        // Gloves2 twice, while shorts 3 gives Shorts3 once and hair 6 an empty
                        // list.
                        string[] expected = none ? [] : type == AccessoryTypes.Gloves ? [group + product.id, group + product.id] : [group + product.id];
                        Assert.Equal(expected, Groups(model, group));
                        break;
                }
            }
        }

        // Equal counts mean that no two moves share the same set of effect names.
        Assert.Equal(moveEffects.Count, moveEffects.Distinct().Count());
    }

    // Each colour swatch shows the item it colours: the head in that skin, the worn hair style (a bald player's
    // picture shows the first style) or the worn beard (a shaved player's shows the full beard) in that colour.
    [Theory]
    [InlineData("SKIN", 0, 0, "Skull")]
    [InlineData("HAIRCOLOUR", 3, 0, "Hair3")]
    [InlineData("HAIRCOLOUR", 6, 0, "Hair0")]
    [InlineData("BEARDCOLOUR", 0, 2, "Beard2")]
    [InlineData("BEARDCOLOUR", 0, 0, "Beard4")]
    public void Every_colour_swatch_shows_its_item_in_its_own_colour(string tab, int hair, int beard, string shown)
    {
        var gym = new StoreGym().Start();
        // The worn items are put in the record before the tab opens, so the swatch pictures are
        // built from them.
        gym.Record.SaveAccessory(AccessoryTypes.Hair, hair);
        gym.Record.SaveAccessory(AccessoryTypes.Beard, beard);
        gym.OpenTab(tab);
        var catalog = gym.Hub.StoreManager.Catalog!;
        // Beard swatches take their colours from the hair list as well; only skin has a list of
        // its own.
        var colors = tab == "SKIN" ? catalog.skinColors : catalog.hairColors;
        for (int i = 0; i < colors.Count; i++)
        {
            var swatch = gym.Game.Scene.Find($"Overlay/Store/Panel/Tab{tab}/Swatch{i}")!;
            var picture = swatch.GetComponentInChildren<ItemPicture>(includeInactive: true);
            string what = $"{tab} swatch {i}";
            Assert.True(picture?.Model is not null, $"{what} shows a plain disc, not a model");
            var model = picture!.Model!;
            Assert.True(picture.picture!.Enabled && picture.picture.Model == model, $"{what}: its model is not the one shown");
            Assert.False(model.ActiveSelf, $"{what}: the world would draw the model too");
            Assert.NotNull(model.GetComponentInChildren<Camera>(includeInactive: true));
            Assert.NotNull(model.GetComponentInChildren<Light>(includeInactive: true));
            // The skull is found by the mesh's own name, hair and beard by the name of the mesh's
            // parent, which is what ColourOf compares.
            var colour = shown == "Skull"
                ? Meshes(model).First(r => r.SceneObject.Name == "Skull").Material.Color
                : ColourOf(model, shown);
            Assert.Equal(colors[i], colour);
        }
    }

    [Fact]
    public void A_colour_chosen_later_redraws_the_pictures_that_show_it_and_leaves_the_others()
    {
        var gym = new StoreGym().Start();
        var catalog = gym.Hub.StoreManager.Catalog!;
        gym.OpenTab("BAG");
        var bag = gym.Item("BAG", 1).itemPicture!.picture!;
        // Each tab is opened once before its version is read, so the number belongs to a picture
        // already drawn and a later rise comes from the colour changes.
        int bagVersion = bag.Version;
        gym.OpenTab("BEARD");
        var beard = gym.Item("BEARD", 4).itemPicture!;
        int beardVersion = beard.picture!.Version;
        gym.OpenTab("HAIR");
        var hair = gym.Item("HAIR", 2).itemPicture!;
        int hairVersion = hair.picture!.Version;

        gym.OpenTab("HAIRCOLOUR");
        gym.Game.Click("Overlay/Store/Panel/TabHAIRCOLOUR/Swatch2");
        gym.OpenTab("BEARDCOLOUR");
        gym.Game.Click("Overlay/Store/Panel/TabBEARDCOLOUR/Swatch5");
        gym.OpenTab("SKIN");
        gym.Game.Click("Overlay/Store/Panel/TabSKIN/Swatch3");
        // The tabs are opened again because a hidden tab does not rebuild its pictures until it
        // shows.
        gym.OpenTab("HAIR");
        gym.OpenTab("BEARD");
        gym.OpenTab("BAG");

        Assert.True(hair.picture.Version > hairVersion, "the hair picture was not redrawn");
        Assert.True(beard.picture.Version > beardVersion, "the beard picture was not redrawn");
        // None of the three colours appears on a punch bag, so its version must stay exactly the
        // same even though its tab was reopened.
        Assert.Equal(bagVersion, bag.Version);
        Assert.Equal(catalog.hairColors[2], ColourOf(hair.Model!, "Hair2"));
        Assert.Equal(catalog.hairColors[5], ColourOf(beard.Model!, "Beard4"));
        // The beard picture includes the head, so it has to follow the skin colour as well as the
        // beard colour.
        Assert.Equal(catalog.skinColors[3], Meshes(beard.Model!).First(r => r.SceneObject.Name == "Skull").Material.Color);
    }

    [Fact]
    public void A_hidden_tab_builds_its_pictures_again_only_when_it_shows()
    {
        var gym = new StoreGym().Start();
        gym.OpenTab("HAIR");
        var hair = gym.Item("HAIR", 3).itemPicture!;
        int builds = hair.Builds;
        gym.OpenTab("HAIRCOLOUR");
        gym.Game.Click("Overlay/Store/Panel/TabHAIRCOLOUR/Swatch1");
        gym.Game.Click("Overlay/Store/Panel/TabHAIRCOLOUR/Swatch4");
        // Two colour changes while the tab is hidden must cost no build at all.
        Assert.Equal(builds, hair.Builds);

        gym.OpenTab("HAIR");

        // Showing the tab builds once for both changes, and the picture carries the last colour,
        // swatch 4, not swatch 1.
        Assert.Equal(builds + 1, hair.Builds);
        Assert.Equal(gym.Hub.StoreManager.Catalog!.hairColors[4], ColourOf(hair.Model!, "Hair3"));
    }

    [Fact]
    public void A_bought_item_pops_up_as_its_model_and_the_next_reward_shows_its_icons_again()
    {
        // Hair 1 costs 20 diamonds by the built-in price list.
        var gym = new StoreGym(diamonds: 100f).Start();
        gym.OpenTab("HAIR");
        // With 100 diamonds against a price of 20, the press buys the item and so brings up the
        // pop-up.
        gym.Press("HAIR", 1);

        var anim = gym.Hub.StoreManager.RewardAnim!;
        var picture = anim.itemPicture!;
        Assert.True(anim.IsShown);
        Assert.True(picture.SceneObject.ActiveSelf && picture.Model is not null, "the pop-up shows no model");
        Assert.False(anim.moneyImage.Enabled, "the catalogue icon still shows under the model");
        Assert.Equal(["Hair1"], Groups(picture.Model!, "Hair"));

        // The same pop-up serves money rewards, so the model left from the purchase must be put
        // away and the icon switched on again.
        anim.ShowAnim(300, 0, autoHide: true);

        Assert.False(picture.SceneObject.ActiveSelf);
        Assert.True(anim.moneyImage.Enabled);
    }

    /// <summary>
    /// Searches inactive objects too, because the model root is switched off, then drops the meshes
    /// that are hidden by something below that root.
    /// </summary>
    private static List<MeshRenderer> Meshes(SceneObject model)
    {
        var list = new List<MeshRenderer>();
        model.GetComponentsInChildren(list, includeInactive: true);
        list.RemoveAll(r => !ShownUnder(r.SceneObject, model));
        return list;
    }

    // Shown in the picture: every object between the mesh and the (inactive) model root is active.
    private static bool ShownUnder(SceneObject obj, SceneObject root)
    {
        // The climb stops before the root, so the root's own inactive state does not count. The
        // object must lie under the root, or the climb would run past the top of the tree.
        for (var at = obj; at != root; at = at.Parent!)
        {
            if (!at.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private static List<string> Groups(SceneObject model, string prefix)
    {
        var groups = new List<SceneObject>();
        // The pattern takes the prefix followed by digits only, to the end of the name: Hair3
        // matches, Hair and Hair3Top do not.
        var pattern = new Regex("^" + prefix + "[0-9]+$");
        foreach (var renderer in Meshes(model))
        {
            for (var at = renderer.SceneObject; at != model; at = at.Parent!)
            {
                // Duplicates are dropped by object, not by name. Several meshes in one group count
                // once, yet the left and right glove both stay in the list.
                if (pattern.IsMatch(at.Name) && !groups.Contains(at))
                {
                    groups.Add(at);
                }
            }
        }

        return groups.ConvertAll(g => g.Name);
    }

    /// <summary>
    /// Lists direct children only, in their order in the tree, so the same effects in another order
    /// would give a different string.
    /// </summary>
    private static List<string> Names(SceneObject root)
    {
        var names = new List<string>();
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            names.Add(root.Transform.GetChild(i).SceneObject.Name);
        }

        return names;
    }

    /// <summary>
    /// Looks only at a mesh's direct parent, unlike Groups, which climbs to the root. First throws
    /// when no visible mesh matches, so a missing item fails the test too.
    /// </summary>
    private static Engine.Mathematics.Color ColourOf(SceneObject model, string group) =>
        Meshes(model).First(r => r.SceneObject.Parent!.Name == group).Material.Color;
}
