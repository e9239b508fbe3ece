/*
 * Pins how a typed name becomes the stored one and when the prompt asks for it. SafeName.From
 * turns raw text into what the font can draw, and NameArea uses the result on confirm: an empty
 * one keeps the prompt open, while a usable one is stored, runs the confirm action and closes it.
 * The last tests cover OpenNameArea, where the stored ChangedName number decides whether the
 * prompt opens at all, after a short delay.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Meta;

public class NameEntryTests
{
    /// <summary>
    /// Accents are composed first, and a letter loses only the marks that cannot be drawn, so ệ
    /// becomes ê. Control and direction characters vanish without leaving a space, while runs of
    /// spaces shrink to one. The limit of 16 applies after the leading spaces are gone, and a space
    /// left at the cut goes too: 15 letters, a space and QRS give just the 15 letters.
    /// </summary>
    [Theory]
    [InlineData("  Bob  ", "Bob")]
    [InlineData("Müller", "Müller")]
    [InlineData("Łukasz", "Łukasz")]
    [InlineData("Mu\u0308ller", "Müller")]
    [InlineData("Ann\nMarie", "AnnMarie")]
    [InlineData("Ann\u2028Marie\u2029", "AnnMarie")]
    [InlineData("\tZoe\u0007", "Zoe")]
    [InlineData("\u202Eevil\u202C", "evil")]
    [InlineData("\u2067iso\u2069\u200F", "iso")]
    [InlineData("Kim 😀 Lee", "Kim Lee")]
    [InlineData("Ana  王  Li", "Ana Li")]
    [InlineData("Nguye\u0323\u0302n", "Nguyên")]
    [InlineData("Ngo\u0302\u0301", "Ngô")]
    [InlineData("\u1EC7\u1EC7", "êê")]
    [InlineData("x\u0301y", "xy")]
    [InlineData("Ｋｉｍ", "")]
    [InlineData("مريم", "")]
    [InlineData("王小明", "")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    [InlineData("   ABCDEFGHIJKLMNOPQRS", "ABCDEFGHIJKLMNOP")]
    [InlineData("ABCDEFGHIJKLMNO QRS", "ABCDEFGHIJKLMNO")]
    [InlineData("      ", "")]
    [InlineData("\u00A0Nb\u00A0", "Nb")]
    [InlineData("", "")]
    public void The_stored_name_is_the_safe_form_of_the_typed_text(string typed, string stored) =>
        Assert.Equal(stored, SafeName.From(typed));

    [Fact]
    public void The_font_predicate_decides_what_stays()
    {
        static bool OnlyAscii(int codePoint) => codePoint < 0x7F && codePoint >= 0x20;

        // The letter stays when only its accent cannot be drawn.
        Assert.Equal("Muller", SafeName.From("Müller", OnlyAscii));
        // The predicate can be as narrow as three letters: ñ is refused, but its base letter n is
        // accepted and stays.
        Assert.Equal("Ana", SafeName.From("A\u00F1a", c => c is 'A' or 'n' or 'a'));
    }

    [Theory]
    [InlineData("王小明")]
    [InlineData("Ｋｉｍ")]
    [InlineData("مريم")]
    public void A_name_the_font_cannot_draw_says_why_and_the_prompt_takes_another(string typed)
    {
        var game = new Scenes.RealScene().Start(SceneNames.SCENE_TRAINING);
        var prompt = game.Find<NameArea>();
        int confirmed = 0;
        prompt.Show();
        prompt.LoadClickAction(() => confirmed++);
        game.Host.Step(1f / 60f);
        prompt.Content = typed;

        game.Click("Overlay/NamePrompt/Panel/Confirm");

        Assert.True(prompt.IsShown);
        // The player is told why the name was refused, and the field is emptied and focused again
        // for another try.
        Assert.Equal(Texts.Get(SafeName.UNDRAWABLE_HINT), prompt.hintText!.Value);
        Assert.Equal(string.Empty, prompt.Content);
        Assert.True(prompt.inputNameArea!.IsFocused);
        Assert.False(game.Store.HasKey("PlayerName"));

        // Only the undrawable part is lost; the space left after "Li" is trimmed from the stored
        // name.
        prompt.Content = "Li " + typed;
        game.Click("Overlay/NamePrompt/Panel/Confirm");

        // One call in total, so the refused first click did not run the action.
        Assert.Equal(1, confirmed);
        Assert.Equal("Li", Prefs.Player_Name);
        Assert.False(prompt.IsShown);
    }

    [Theory]
    [InlineData("      ")]
    [InlineData("\n\t")]
    [InlineData("\u202E")]
    public void A_blank_name_leaves_the_prompt_open_and_stores_nothing(string typed)
    {
        var game = new GameFixture().StartInGym();
        int confirmed = 0;
        game.NameArea.Show();
        game.NameArea.LoadClickAction(() => confirmed++);
        game.NameArea.Content = typed;

        game.NameArea.OnClicked();

        Assert.True(game.NameArea.IsShown);
        Assert.Equal(0, confirmed);
        Assert.False(game.Store.HasKey("PlayerName"));
        Assert.Equal(2, Prefs.Name_Changed_Before);
    }

    /// <summary>
    /// Only state 1 opens the prompt. States 2 and 5 do not open it but become 1, so a later call
    /// can; 0 and -1 are left as they are.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1)]
    [InlineData(5, false, 1)]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(-1, false, -1)]
    public void Open_name_area_follows_the_prompt_state(int state, bool opens, int stateAfter)
    {
        var game = new GameFixture();
        game.Store.SetInt("ChangedName", state);
        game.StartInGym();
        Action action = () => { };

        bool opened = game.Hub.MenuManager.OpenNameArea(action);
        // Long enough to pass the prompt's delay of a tenth of a second, so a prompt still hidden
        // here was not going to open.
        game.Host.RunFor(0.2f);

        Assert.Equal(opens, opened);
        Assert.Equal(opens, game.NameArea.IsShown);
        Assert.Equal(stateAfter, Prefs.Name_Changed_Before);
        // The action is held only when the prompt will open; otherwise ConfirmAction stays null.
        Assert.Equal(opens ? action : null, game.NameArea.ConfirmAction);
    }

    [Fact]
    public void The_prompt_shows_after_a_tenth_of_a_second_of_real_time_even_with_the_clock_stopped()
    {
        var game = new GameFixture();
        game.Store.SetInt("ChangedName", 1);
        game.StartInGym();
        game.Host.Clock.TimeScale = 0f;

        game.Hub.MenuManager.OpenNameArea(() => { });
        // The two runs sit on either side of the delay: 0.05 s is too early, 0.15 s in total is
        // past it.
        game.Host.RunFor(0.05f);
        Assert.False(game.NameArea.IsShown);
        game.Host.RunFor(0.1f);

        Assert.True(game.NameArea.IsShown);
    }
}
