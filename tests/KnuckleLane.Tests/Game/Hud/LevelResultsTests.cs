/*
 * Ends shipped levels by a win or a loss and checks what the results screen pays, unlocks, ranks
 * and shows. Start builds a level on a freshly booted store with 10 coins, while Replay plays on
 * with the same store, so coins, unlocks and rank add up over a test. End announces the outcome,
 * and Share and Double then work the buttons of the success panel. Expected totals are therefore
 * always the starting coins plus every payment so far.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Hud;

/// <summary>Results of the shipped level on a store as a fresh install has it after boot.</summary>
public sealed class LevelResultsTests : IDisposable
{
    ShippedLevel _level;

    public LevelResultsTests() => _level = Start(1);

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The test's own values are written after the boot keys, so they win over them.
    /// </summary>
    static ShippedLevel Start(int level, Action? before = null) => new(level, () =>
    {
        FirstRunKeys.Boot(10, false);
        before?.Invoke();
    });

    ResultsPanelsSetup Results => _level.Runtime.FindObjectOfType<ResultsPanels>()!.Setup;
    static int Coins => Settings.GetInt(StoreKeys.TotalCoins);

    /// <summary>The rank check runs as the success panel shows.</summary>
    void End(bool won) => _level.End(won);

    void Replay(int level) => _level.Play(level);

    [Fact]
    public void First_wins_of_levels_one_and_two_pay_unlock_and_rank_as_on_a_fresh_install()
    {
        End(won: true);
        // The 10 coins of the fresh store and 20 for the first win.
        Assert.Equal(30, Coins);
        Assert.Equal(2, Settings.GetInt(StoreKeys.LevelsUnlocked));
        Assert.Equal(4, Settings.GetInt(StoreKeys.RankValue));
        Assert.Equal(1, Settings.GetInt(StoreKeys.CurrentRank));
        Assert.Equal(0.5f, Settings.GetFloat(StoreKeys.Percentage));
        Assert.Equal("20", Results.Coins!.Value);
        Assert.True(Results.SuccessPanel!.ActiveSelf);

        Replay(2);
        End(won: true);
        // 25 more for the first win of level two, on top of 30.
        Assert.Equal(55, Coins);
        // The 4 points from before and, with two levels unlocked, 2 x 2 + 2 more.
        Assert.Equal(10, Settings.GetInt(StoreKeys.RankValue));
        Assert.Equal(2, Settings.GetInt(StoreKeys.CurrentRank));
        Assert.Equal(0.25f, Settings.GetFloat(StoreKeys.Percentage));
        Assert.True(Results.RankUpPanel!.ActiveSelf, "a rank step is celebrated");
        Assert.Equal("2", Results.RankNumber!.Value);
    }

    [Fact]
    public void A_replay_pays_by_the_formula_and_unlocks_nothing_and_a_loss_moves_no_rank()
    {
        End(won: true);
        Replay(1);
        End(won: true);
        // A replay pays (R + bonus) x 3 with R from 5 to 9 and a bonus of 3 or 6: at least (5 + 3)
        // x 3 = 24, at most (9 + 6) x 3 = 45.
        Assert.InRange(Coins - 30, 24, 45);
        Assert.Equal(2, Settings.GetInt(StoreKeys.LevelsUnlocked));
        // two levels unlocked now: 2 x 2 + 2 more
        Assert.Equal(10, Settings.GetInt(StoreKeys.RankValue));

        var before = Coins;
        Replay(1);
        End(won: false);
        // A loss pays within the same range as a replay, but leaves the rank value alone.
        Assert.InRange(Coins - before, 24, 45);
        Assert.Equal(10, Settings.GetInt(StoreKeys.RankValue));
        Assert.True(Results.FailPanel!.ActiveSelf);
        Assert.False(_level.Runtime.FindObjectOfType<HudControls>()!.InPlayShown);
    }

    [Fact]
    public void Clearing_the_ninth_level_as_the_frontier_gives_three_power_kills_once()
    {
        // The constructor has already built level one, so it is disposed before its place is
        // taken.
        _level.Dispose();
        _level = Start(9, () => Settings.SetInt(StoreKeys.LevelsUnlocked, 9));
        // Read after the start, so the test holds whatever stock the boot keys give.
        var charges = Settings.GetInt(StoreKeys.IntantPowerKill);
        End(won: true);
        Assert.Equal(charges + 3, Settings.GetInt(StoreKeys.IntantPowerKill));
        // Level nine is no longer the highest unlocked, so the second win gives no charges.
        Replay(9);
        End(won: true);
        Assert.Equal(charges + 3, Settings.GetInt(StoreKeys.IntantPowerKill));
    }

    /// <summary>
    /// Goes through the prompt as a player does. The reward comes some time after the second click,
    /// hence the 1.2 s before a test looks at the coins.
    /// </summary>
    void Share()
    {
        _level.Click("share_button");
        Assert.True(Results.SharePrompt!.ActiveSelf, "the share button opens the share prompt");
        _level.Click("share_now_button");
        _level.World.StepSeconds(1.2f);
    }

    /// <summary>
    /// The doubled panel shows only after a wait as well; its OK button is clicked so that the
    /// results can be used again.
    /// </summary>
    void Double()
    {
        Assert.True(_level.Runtime.Interface.ClickButton("double_coins_button"));
        _level.World.StepSeconds(1.2f);
        Assert.True(Results.DoubledPanel!.ActiveSelf);
        _level.Click("doubled_ok_button");
    }

    [Fact]
    public void Doubling_then_sharing_pays_each_once_on_top_of_the_first_win()
    {
        End(won: true);
        Double();
        // The 30 coins after the win and the level's 20 once more.
        Assert.Equal(50, Coins);
        Assert.Equal("40", Results.Coins!.Value);
        Assert.Equal("40", Results.DoubledCoins!.Value);

        Share();
        // Sharing adds 100: 50 becomes 150 in the store, and the 40 on the panel becomes 140.
        Assert.Equal(150, Coins);
        Assert.Equal("140", Results.Coins.Value);
        Assert.Equal(1, Settings.GetInt(StoreKeys.ShareUsPropmt));
    }

    [Fact]
    public void Sharing_pays_once_per_results_screen_and_a_later_doubling_doubles_only_the_levels_own_coins()
    {
        End(won: true);
        Share();
        Assert.Equal(130, Coins);
        Assert.True(Results.SharedPanel!.ActiveSelf);
        _level.Click("share_ok_button");
        Assert.False(Results.ShareButton!.ActiveInHierarchy, "the share has paid: its button goes");
        // and the row closes up: the buttons left stand evenly spaced about the panel's middle
        var row = Results.ShareButton.Transform.Parent!.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => UiRect.Of(c.GameObject).ReferenceRect.Center.X).ToList();
        // With two buttons there is a single gap, which would only be compared with itself.
        Assert.True(row.Count >= 3);
        Assert.Equal(UiRect.Of(Results.SuccessPanel!).ReferenceRect.Center.X, row.Average(), 1);
        Assert.All(row.Zip(row.Skip(1), (a, b) => b - a), gap => Assert.Equal(row[1] - row[0], gap, 1));
        // The click reports false, because a button that is not on screen cannot be pressed.
        Assert.False(_level.Runtime.Interface.ClickButton("share_button"));
        // the prompt's own button, were it pressed again, pays nothing more
        _level.Runtime.FindObjectOfType<ResultsPanels>()!.ShareGame();
        Assert.Equal(130, Coins);

        Double();
        // Doubling adds the level's own 20, not the 120 that the share had brought the screen to.
        Assert.Equal(150, Coins);
        Assert.Equal("140", Results.Coins!.Value);
    }

    [Fact]
    public void The_share_prompt_closes_on_its_way_back_without_paying_and_shows_again()
    {
        End(won: true);
        _level.Click("share_button");
        _level.Click("share_close_button");
        Assert.False(Results.SharePrompt!.ActiveSelf);
        Assert.Equal(30, Coins);
        // Closing the prompt has not used up the share: it opens again and pays its 100.
        Share();
        Assert.Equal(130, Coins);
    }

    [Fact]
    public void A_second_outcome_in_one_level_pays_nothing_more()
    {
        End(won: true);
        // The outcome comes again without a new level, so neither coins nor rank value move.
        End(won: true);
        Assert.Equal(30, Coins);
        Assert.Equal(4, Settings.GetInt(StoreKeys.RankValue));
    }

    [Fact]
    public void The_results_show_whole_seconds_of_the_time_taken()
    {
        _level.Runtime.FindObjectOfType<HudCounters>()!.ShowTime(59.7f);
        // Marks the game as ended before the level runs on, so that the clock stands. Another 0.3
        // s would turn 00:59 into 01:00.
        VictoryWatch.IsGameEnded = true;
        End(won: true);
        Assert.Equal("00:59", Results.TimeTaken!.Value);
    }

    /// <summary>
    /// 200 s of play ask for 200 / 10 = 20 kills: 20 earn the bonus of 6, 19 only the 3.
    /// </summary>
    [Theory]
    [InlineData(20, 6)]
    [InlineData(19, 3)]
    public void The_pace_bonus_needs_a_kill_for_each_ten_seconds(int kills, int bonus)
    {
        // a replay, so the formula's coins stand; over many seeds every figure is (R + bonus) x 3 with R in 5..9,
        // each from results that hear their first outcome after 200 s of play
        Settings.SetInt(StoreKeys.LevelsUnlocked, 2);
        var seen = new HashSet<int>();
        for (ulong seed = 0; seed < 40; seed++)
        {
            // New results for each seed, as a ResultsPanels pays for its first outcome only.
            var hud = new GameObject("results");
            var clock = hud.AddComponent<HudCounters>();
            var results = hud.AddComponent<ResultsPanels>();
            _level.World.Step();
            clock.ShowTime(200f);
            // Reseeded after the frame and right before the outcome, so nothing drawn during the
            // frame shifts the result.
            _level.Runtime.Random.Reseed(seed);
            VictoryWatch.TotalEnemiesKilled = kills;
            hud.SendMessage("game_ended", true);
            seen.Add(results.LevelCoins);
        }
        // The sets must match exactly: 33, 36, 39, 42 and 45 with the bonus of 6, or 24, 27, 30,
        // 33 and 36 with 3. A missing figure fails as much as a wrong one.
        Assert.Equal(Enumerable.Range(5, 5).Select(r => (r + bonus) * 3).ToHashSet(), seen);
    }
}
