/*
 * Checks the saved settings and balances behind the static Prefs class: defaults, how values are
 * stored, and which changes raise events. Constructing a GameFixture comes first in each test,
 * even when the instance is discarded, because Prefs then works on that fixture's store. Tests
 * write raw keys to set a starting point and read them back to see the stored form, which for
 * several properties differs from the value assigned. The keys' spelling is part of the saved data
 * and must match exactly.
 */
using Ringside.Game.Core;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Core;

public class PrefsTests
{
    /// <summary>
    /// A change that would go below zero is refused whole: 30 with -50 stays 30 and raises nothing.
    /// Reaching exactly 0 is allowed, and a change of 0 still raises the event.
    /// </summary>
    [Theory]
    [InlineData(30f, -50f, 30f, false)]
    [InlineData(30f, -30f, 0f, true)]
    [InlineData(30f, 0f, 30f, true)]
    [InlineData(0f, 12.5f, 12.5f, true)]
    public void Money_changes_are_refused_below_zero_and_announced_otherwise(float start, float change, float expected, bool raised)
    {
        _ = new GameFixture();
        Prefs.Store.SetFloat("money", start);
        int events = 0;
        Prefs.OnMoneyChanged += () => events++;

        Prefs.AddMoney(change);

        Assert.Equal(expected, Prefs.Money);
        Assert.Equal(raised ? 1 : 0, events);
    }

    [Theory]
    [InlineData(5f, -6f, 5f, false)]
    [InlineData(5f, -5f, 0f, true)]
    public void Diamond_changes_follow_the_same_rule(float start, float change, float expected, bool raised)
    {
        _ = new GameFixture();
        Prefs.Store.SetFloat("diamond", start);
        int diamondEvents = 0, moneyEvents = 0;
        Prefs.OnDiamondChanged += () => diamondEvents++;
        Prefs.OnMoneyChanged += () => moneyEvents++;

        Prefs.AddDiamond(change);

        Assert.Equal(expected, Prefs.Diamond);
        Assert.Equal(raised ? 1 : 0, diamondEvents);
        // Money and diamonds have separate events, so listeners of one must not hear the other.
        Assert.Equal(0, moneyEvents);
    }

    [Fact]
    public void A_fresh_install_reads_the_documented_defaults()
    {
        _ = new GameFixture();

        Assert.True(Prefs.Sound);
        Assert.True(Prefs.Haptic);
        Assert.Equal("YOU", Prefs.Player_Name);
        // An absent key reads as 2. Later values are 1 when the name prompt is due and -1 once a
        // name has been written.
        Assert.Equal(2, Prefs.Name_Changed_Before);
        Assert.False(Prefs.Stats_Tutorail || Prefs.Store_Tutorail || Prefs.Incremental_Tutorial || Prefs.Fight_Tutorial);
        Assert.Equal(CrownWhom.NotYet, Prefs.CrownWhom);
        Assert.Equal(0, Prefs.League);
        // Reading a default must not save it, so the store is still empty after all the reads
        // above.
        Assert.Empty(Prefs.Store.Snapshot());
    }

    /// <summary>
    /// The stored form is inverted: on is 0 and off is 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Switches_store_zero_for_on_and_one_for_off(bool value, float stored)
    {
        _ = new GameFixture();

        Prefs.Sound = value;
        Prefs.Haptic = value;

        // The fallback -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(stored, Prefs.Store.GetFloat("sound", -1f));
        Assert.Equal(stored, Prefs.Store.GetFloat("haptic", -1f));
        Assert.Equal(value, Prefs.Sound);
        Assert.Equal(value, Prefs.Haptic);
    }

    /// <summary>
    /// The setter ignores the value it is given and adds one to the stored league: 3 becomes 4
    /// whether 0 or 99 is assigned.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4)]
    [InlineData(3, 99, 4)]
    [InlineData(0, -7, 1)]
    public void Writing_the_league_always_advances_it_by_one(int stored, int written, int expected)
    {
        _ = new GameFixture();
        Prefs.Store.SetInt("League", stored);

        Prefs.League = written;

        Assert.Equal(expected, Prefs.Store.GetInt("League"));
    }

    /// <summary>
    /// The assigned value does not matter; any write marks the tutorial as done, so a flag cannot
    /// be cleared through its property.
    /// </summary>
    [Fact]
    public void Writing_a_tutorial_flag_stores_one_even_for_false()
    {
        _ = new GameFixture();

        Prefs.Fight_Tutorial = false;
        Prefs.Stats_Tutorail = false;

        Assert.Equal(1, Prefs.Store.GetInt("FightTutorail"));
        Assert.Equal(1, Prefs.Store.GetInt("StatsTutorail"));
        Assert.True(Prefs.Fight_Tutorial);
    }

    [Fact]
    public void Writing_the_name_marks_it_given_before_storing_it()
    {
        _ = new GameFixture();
        string? nameWhenMarked = null;
        Prefs.Store.SetInt("ChangedName", 1);
        // Observe the order through the store: the mark must be written while the old name is still stored.
        var store = new OrderRecordingStore(Prefs.Store, "ChangedName", () => nameWhenMarked = Prefs.Store.GetString("PlayerName", "<none>"));
        Prefs.Use(store);

        Prefs.Player_Name = "Müller";

        // The variable starts as null, so this text proves both that the mark was written and that
        // no name had been stored by then.
        Assert.Equal("<none>", nameWhenMarked);
        Assert.Equal(-1, Prefs.Name_Changed_Before);
        Assert.Equal("Müller", Prefs.Player_Name);
    }

    [Fact]
    public void First_login_is_true_once_per_install_and_brings_100_money()
    {
        var game = new GameFixture();
        int moneyEvents = 0;
        Prefs.OnMoneyChanged += () => moneyEvents++;

        // Three scene starts in one run may bring the gift only once.
        game.StartInGym();
        game.StartInRing();
        game.StartInGym();

        Assert.Equal(100f, Prefs.Money);
        Assert.Equal(1, moneyEvents);
        Assert.Equal(1, game.Store.GetInt("isFirst"));
        Assert.False(Prefs.IsFirstLogin);

        // A new fixture over the same store stands for a later run of the game; a second gift
        // would make 200.
        var nextRun = new GameFixture(store: game.Store);
        nextRun.StartInGym();
        Assert.Equal(100f, Prefs.Money);
    }

    [Fact]
    public void Int_data_reads_zero_when_absent_and_increments()
    {
        _ = new GameFixture();

        Assert.Equal(0, Prefs.GetIntData("Level"));
        Prefs.AddIncData("Level");
        Prefs.AddIncData("Level");

        Assert.Equal(2, Prefs.GetIntData("Level"));
    }
}
