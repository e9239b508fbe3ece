/*
 * Checks that what the player picks in the store is what the fighter models wear, in the gym and
 * in the ring. The tests drive a StoreGym: they open a tab, press an item or swatch, then read the
 * accessories and materials of the models themselves. AssertWears is the shared check, comparing
 * each model with one expected id per type. Models that are switched off are activated before the
 * check that follows a change, since they take up the choice only then.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Store;

namespace Ringside.Game.Tests.Store;

public class AccessoryTests
{
    /// <summary>
    /// The order must match the parameters of AssertWears, which pairs this list with the chosen
    /// ids by index.
    /// </summary>
    private static readonly AccessoryTypes[] Worn = [AccessoryTypes.Hair, AccessoryTypes.Short, AccessoryTypes.Gloves, AccessoryTypes.Beard];

    [Fact]
    public void Every_model_in_both_scenes_shows_exactly_the_chosen_item_of_each_type_after_every_change()
    {
        // The keys belong to the four items pressed below; hair 0, pressed last, gets none.
        var gym = new StoreGym(diamonds: 1000f, prepare: s =>
        {
            foreach (string key in (string[])["Hair5", "Short3", "Gloves6", "Beard4"])
            {
                s.SetInt(key, 1);
            }
        }).Start();
        var models = gym.Models();
        Assert.Equal(4, models.Count);
        AssertWears(models, 0, 0, 0, 0);

        (string Tab, int Id)[] presses = [("HAIR", 5), ("SHORTS", 3), ("GLOVES", 6), ("BEARD", 4), ("HAIR", 0)];
        // The last press goes back from hair 5 to hair 0, so the expected hair is 0 and a model
        // still showing 5 fails.
        foreach (var (tab, id) in presses)
        {
            gym.OpenTab(tab);
            gym.Press(tab, id);
        }

        // Hidden muscle-stage models catch up when they are swapped in.
        foreach (var model in models)
        {
            model.SceneObject.SetActive(true);
        }

        AssertWears(models, 0, 3, 6, 4);

        gym.Game.Click("Overlay/Store/Panel/Close");
        gym.Game.Host.LoadScene("match");
        gym.Game.Host.Step(1f / 60f);
        // The models are fetched again because the gym's list belongs to the scene just left; the
        // ring has a single fighter.
        var ring = gym.Models();
        Assert.Single(ring);
        AssertWears(ring, 0, 3, 6, 4);
    }

    [Fact]
    public void A_hair_colour_swatch_colours_every_hair_and_a_beard_colour_leaves_the_hair_alone()
    {
        var gym = new StoreGym().Start();
        var catalog = gym.Hub.StoreManager.Catalog!;
        gym.OpenTab("HAIRCOLOUR");
        gym.Game.Click("Overlay/Store/Panel/TabHAIRCOLOUR/Swatch2");
        gym.OpenTab("BEARDCOLOUR");
        // The beard is coloured after the hair and with another swatch, so a beard choice that
        // also painted the hair would be caught.
        gym.Game.Click("Overlay/Store/Panel/TabBEARDCOLOUR/Swatch5");

        Assert.Equal((2, 5), (gym.Record.HairColorID, gym.Record.BeardColorID));
        foreach (var model in gym.Models())
        {
            foreach (var accessory in model.Accessories)
            {
                // Accessories without a renderer or material have no colour to compare.
                if (accessory.Renderer?.Material is not { } material)
                {
                    continue;
                }

                if (accessory.AccessoryTypes == AccessoryTypes.Hair)
                {
                    Assert.Equal(catalog.hairColors[2], material.Color);
                }
                else if (accessory.AccessoryTypes == AccessoryTypes.Beard)
                {
                    // Beard colours are looked up in the hair palette; the catalogue list is
                    // shared by both.
                    Assert.Equal(catalog.hairColors[5], material.Color);
                }
            }
        }
    }

    [Fact]
    public void A_skin_swatch_colours_the_skin_of_every_model_a_tenth_of_a_second_later()
    {
        var gym = new StoreGym().Start();
        var skin = gym.Hub.StoreManager.Catalog!.skinColors[4];
        gym.OpenTab("SKIN");

        gym.Game.Click("Overlay/Store/Panel/TabSKIN/Swatch4");
        var players = gym.Hub.PlayerManager.CharachterControlChanger.players;
        // Right after the click the old skin must still show; the 0.15 seconds run next leave a
        // margin over the tenth of a second.
        Assert.NotEqual(skin, players[1].body!.SkinMaterial.Color);
        gym.Game.Host.RunFor(0.15f);

        Assert.All(players, p => Assert.Equal(skin, p.body!.SkinMaterial.Color));
    }

    [Fact]
    public void A_stored_record_naming_items_that_no_longer_exist_shows_the_default_items_and_colours()
    {
        // The ids lie outside the catalogue on both sides, too high (99) and negative (-4), and
        // each must fall back to entry 0.
        const string Stale = "{\"hairID\":99,\"ShortID\":-4,\"GlovesID\":40,\"BeardID\":12,\"SkinColorID\":77,\"HairColorID\":31,\"BeardColorID\":-2}";
        var gym = new StoreGym(prepare: s => s.SetString("StoreData", Stale)).Start();
        var models = gym.Models();

        foreach (var model in models)
        {
            model.SceneObject.SetActive(true);
        }

        AssertWears(models, 0, 0, 0, 0);
        var first = gym.Hub.StoreManager.Catalog!.hairColors[0];
        Assert.All(models, m => Assert.Equal(first, m.Find(AccessoryTypes.Hair, 0)!.Renderer!.Material!.Color));
        gym.OpenTab("HAIR");
        // The store has to agree with the models: hair 0 carries the selected mark although the
        // record says 99.
        Assert.True(gym.Item("HAIR", 0).selectedMark!.ActiveSelf);
    }

    [Fact]
    public void Accessories_sit_on_the_joints_of_their_model_so_they_move_with_it()
    {
        var gym = new StoreGym().Start();
        foreach (var model in gym.Models())
        {
            var body = model.SceneObject;
            var hair = model.Find(AccessoryTypes.Hair, 3)!.Object!;
            var gloves = model.Find(AccessoryTypes.Gloves, 2)!;
            var shorts = model.Find(AccessoryTypes.Short, 6)!;
            Assert.Equal("Head", hair.Parent!.Name);
            // An item worn in several places keeps its first piece in Object and the others in
            // Parts: the left glove, then the right; for shorts the hips, then the two thighs.
            Assert.Equal(["GloveL", "GloveR"], [gloves.Object!.Parent!.Name, gloves.Parts[0].Parent!.Name]);
            Assert.Equal(["Hips", "ThighL", "ThighR"], [shorts.Object!.Parent!.Name, shorts.Parts[0].Parent!.Name, shorts.Parts[1].Parent!.Name]);
            Assert.True(hair.Transform.IsChildOf(body.Transform));
        }
    }

    /// <summary>
    /// Holds in both directions: the chosen id must be shown and every other id of its type hidden.
    /// With hair 0 chosen, an accessory with id 5 fails if it is shown.
    /// </summary>
    private static void AssertWears(List<AccessoryController> models, int hair, int shorts, int gloves, int beard)
    {
        int[] chosen = [hair, shorts, gloves, beard];
        foreach (var model in models)
        {
            for (int t = 0; t < Worn.Length; t++)
            {
                foreach (var accessory in model.Accessories)
                {
                    // An entry with neither an object nor parts has nothing to show or hide, so it
                    // is passed over; when such an item is the chosen one, the check still demands
                    // that the others are hidden.
                    if (accessory.AccessoryTypes != Worn[t] || (accessory.Object is null && accessory.Parts.Count == 0))
                    {
                        continue;
                    }

                    Assert.True(accessory.IsShown == (accessory.id == chosen[t]), $"{model.SceneObject.Name}: {Worn[t]} {accessory.id} shown={accessory.IsShown}, chosen {chosen[t]}");
                }
            }
        }
    }
}
