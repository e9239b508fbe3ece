/*
 * Checks how RVController moves through its placements and how a RandomSelector moves through its
 * offers. Build registers a small scene with the hub, a controller and counting offers, loads it
 * and steps one frame, so the first placement is already chosen when a test begins. Tests then
 * call GoNext and look at which scene objects are active. The position lives in the statics
 * RVController.index and RandomSelector.id, so it outlasts a scene and must be set back before
 * each build.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Game.Core;
using Ringside.Game.Offers;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Offers;

public class RotationTests
{
    [Fact]
    public void A_selector_of_three_offers_shows_the_second_then_the_third_then_the_first()
    {
        var (_, controller, offers) = Build(placements: 1, selectorOffers: 3);
        var shown = new List<string>();

        for (int turn = 0; turn < 4; turn++)
        {
            // The name is noted before moving on, so the first entry is the offer chosen by the
            // load itself. The id starts at 0 and advances before showing, which gives B first;
            // the fourth turn proves the wrap from A to B.
            shown.Add(Visible(offers));
            controller.GoNext();
        }

        Assert.Equal(["B", "C", "A", "B"], shown);
    }

    [Fact]
    public void With_a_single_placement_going_next_shows_the_same_placement_again()
    {
        var (_, controller, offers) = Build(placements: 1, selectorOffers: 0);
        var only = (CountingOffer)controller.RvPlacements[0];

        controller.GoNext();

        Assert.Equal(0, RVController.index);
        // The index has wrapped back to 0, yet OnEnable must have run again: the sole placement is
        // shown anew, not left as it was.
        Assert.Equal(2, only.Shown);
        Assert.True(only.SceneObject.ActiveSelf);
        Assert.Empty(offers);
    }

    [Fact]
    public void After_a_lost_match_a_selector_placement_advances_twice_and_a_plain_one_opens_at_once()
    {
        // The flag is set before Build because it is read while the scene starts, and
        // resetStatics: false skips the fresh start so that the flag gets there.
        GameManager.lastGameLosted = true;
        var (_, _, offers) = Build(placements: 1, selectorOffers: 3, resetStatics: false);
        // Two advances from id 0 pass B and stop at C. The flag is used up by this, so the second
        // half has to set it again.
        Assert.Equal("C", Visible(offers));
        Assert.False(GameManager.lastGameLosted);

        GameManager.lastGameLosted = true;
        var (_, controller, _) = Build(placements: 1, selectorOffers: 0, resetStatics: false);
        Assert.Equal(1, ((CountingOffer)controller.RvPlacements[0]).Opened);
    }

    [Fact]
    public void Moving_on_from_a_selector_hides_its_offer_so_only_one_offer_is_ever_about()
    {
        var (_, controller, offers) = Build(placements: 2, selectorOffers: 2);
        // The plain placement P0 comes first and the selector second, so no lettered offer shows
        // until GoNext reaches the selector.
        Assert.Equal(string.Empty, Visible(offers));
        controller.GoNext();
        Assert.Equal("B", Visible(offers));

        controller.GoNext();

        Assert.Equal(string.Empty, Visible(offers));
        Assert.True(controller.RvPlacements[0].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Joins the names of the active offers, so two visible at once would give a string such as
    /// "AB" and fail a comparison with one letter.
    /// </summary>
    private static string Visible(List<CountingOffer> offers) =>
        string.Concat(offers.Where(o => o.SceneObject.ActiveSelf).Select(o => o.SceneObject.Name));

    // A hub with every manager, the controller among its entities; placements: plain counting offers, the last one a selector when selectorOffers > 0.
    private static (EngineHost Host, RVController Controller, List<CountingOffer> Offers) Build(int placements, int selectorOffers, bool resetStatics = true)
    {
        if (resetStatics)
        {
            GameRun.StartFresh();
        }
        else
        {
            RVController.index = 0;
            RandomSelector.id = 0;
        }

        var host = new EngineHost();
        // Filled in by the scene builder below, so it holds a controller only once the scene has
        // been loaded.
        RVController controller = null!;
        var offers = new List<CountingOffer>();
        host.Scenes.Register("rotation", scene =>
        {
            var hubObject = scene.CreateObject("GameManager");
            var hub = hubObject.AddComponent<GameManager>();
            GameSceneBuilder.WireManagers(scene, hubObject, hub);
            controller = scene.CreateObject("Controller").AddComponent<RVController>();
            hub.EntityManager.Entities.Add(controller);
            // The selector takes one of the placements: 2 with selector offers give P0 and the
            // selector, 1 gives the selector alone.
            int plain = selectorOffers > 0 ? placements - 1 : placements;
            for (int i = 0; i < plain; i++)
            {
                controller.RvPlacements.Add(Hidden(scene.CreateObject("P" + i).AddComponent<CountingOffer>()));
            }

            if (selectorOffers > 0)
            {
                var selector = Hidden(scene.CreateObject("Selector").AddComponent<RandomSelector>());
                for (int i = 0; i < selectorOffers; i++)
                {
                    var offer = Hidden(scene.CreateObject(((char)('A' + i)).ToString()).AddComponent<CountingOffer>());
                    selector.behaviours.Add(offer);
                    offers.Add(offer);
                }

                controller.RvPlacements.Add(selector);
            }
        });
        host.LoadScene("rotation");
        host.Step(1f / 16f);
        return (host, controller, offers);
    }

    /// <summary>
    /// Switches the object off and hands the component back, so that whatever is active later was
    /// activated by the code under test.
    /// </summary>
    private static T Hidden<T>(T component)
        where T : Component
    {
        component.SceneObject.SetActive(false);
        return component;
    }

    /// <summary>
    /// Stands in for a real offer and records calls: Shown rises with each OnEnable, Opened with
    /// each OpenImmediatly.
    /// </summary>
    private sealed class CountingOffer : RVObject, IInitiliaze<RVController>
    {
        public int Shown { get; private set; }

        public int Opened { get; private set; }

        public void Initialize(RVController entity)
        {
        }

        public override void OpenImmediatly() => Opened++;

        protected override void OnEnable() => Shown++;
    }
}
